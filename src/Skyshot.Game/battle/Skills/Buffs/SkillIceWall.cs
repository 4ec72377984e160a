using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;
using Skyshot.Platform.Audio;
using Skyshot.Platform.Physics;

namespace Skyshot.Game.Battle.Skills.Buffs;

/// <summary>
/// An ice wall before a hero: it stops the first enemy weapon that reaches it and shatters. A piercing
/// weapon breaks it and flies on; weapons of the wall's own side pass through.
/// </summary>
public sealed class SkillIceWall : Component, ITriggerHandler
{
    public static readonly System.Numerics.Vector2 WallSize = new(0.5f, 2.4f);

    /// <summary>
    /// The wall stands on its hero's floor (the hero's position is its feet), so it rises well above the
    /// hero's head, about 1.5 units up, and covers the flat lead-to-lead shot.
    /// </summary>
    public static readonly System.Numerics.Vector2 WallCentre = new(0f, 1.2f);

    public GameObject? BreakObjTemplate;
    public AudioSource? IceAudio;

    private bool _isPlayer;
    private GameObject? _breakObj;

    public bool IsActivation => !IsDestroyed && GameObject.ActiveSelf;

    public bool IsPlayer => _isPlayer;

    public void Init(bool isPlayer)
    {
        _isPlayer = isPlayer;
        if (GetComponent<Collider2D>() == null)
        {
            var box = GameObject.AddComponent<BoxCollider2D>();
            box.Size = WallSize;
            box.Offset = WallCentre;
            box.IsTrigger = true;
        }
    }

    public void Activate() => GameObject.SetActive(true);

    public void Deactivate()
    {
        if (_breakObj == null || _breakObj.IsDestroyed)
        {
            _breakObj = BreakObjTemplate != null ? GameObject.Instantiate(BreakObjTemplate) : new GameObject("IceWallBreak");
            _breakObj.Transform.Position = Transform.Position + WallCentre;
        }

        _breakObj.SetActive(false);
        _breakObj.SetActive(true);
        GameObject.SetActive(false);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!IsActivation || !other.GameObject.CompareTag(WeaponPlayer.TagWeapon)
            || other.GetComponentInParent<WeaponBase>() is not { Role: { } shooter } weapon
            || (shooter.RoleType == RoleType.Player) == _isPlayer)
        {
            return;
        }

        Stop(weapon);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
    }

    /// <summary>An enemy weapon reached the wall.</summary>
    public void Stop(WeaponBase weapon)
    {
        if (!weapon.IsThrough)
        {
            weapon.DestroyThis();
        }

        Deactivate();
    }

    protected override void OnDestroy()
    {
        if (_breakObj is { IsDestroyed: false })
        {
            GameObject.Destroy(_breakObj);
        }
    }
}
