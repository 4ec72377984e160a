using System.Numerics;
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills.Buffs;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;
using Skyshot.Platform.Physics;

namespace Skyshot.Game.Battle.Field;

/// <summary>
/// One of battlefield 2's two burning pickups: thrown up from its start point at one of four
/// strengths, towards its own side. A weapon that touches it is spent on it (unless it pierces); a hero
/// it falls on starts burning.
/// </summary>
public sealed class PickUp2Move : PickUpBase
{
    public const int BurnDamage = 40;
    public const int BurnSeconds = 5;

    private static readonly float[] Strengths = [0.8f, 0.85f, 1f, 1.3f];

#pragma warning disable IDE1006 // the battlefield templates set these under their names
    public BgTypeControl? control;
    public GameObject? start1;
    public Transform? pickUp;
    public GameObject? _obj;

    /// <summary>The pickup of the computer's side.</summary>
    public bool isAI;
#pragma warning restore IDE1006

    /// <summary>The launch strength (1 to 4) of the current throw.</summary>
    public int Strength { get; private set; }

    public static float StrengthFactor(int strength) => Strengths[Math.Clamp(strength, 1, 4) - 1];

    protected override void OnEnable()
    {
        if (pickUp != null && start1 != null)
        {
            pickUp.Position = start1.Transform.Position;
        }

        _obj?.SetActive(true);
        SetVelocity(Vector2.Zero);
        Strength = RandomSource.World.Range(0, 400) / 100 + 1;
        AiPickupSight.For(playerSide: !isAI).Pickup2No = Strength;

        var c = StrengthFactor(Strength);
        rigi?.AddForce(new Vector2(isAI ? c : -c, 15f), ForceMode2D.Impulse);
    }

    protected override void FixedUpdate()
    {
        if (pickUp != null && pickUp.LocalPosition.Y >= deadLineY)
        {
            if (start1 != null)
            {
                pickUp.Position = start1.Transform.Position;
            }

            _obj?.SetActive(false);
        }
    }

    public override void OnPickupTrigger(Transform moving, Collider2D other)
    {
        if (other.CompareTag(WeaponTag))
        {
            if (other.GetComponentInParent<WeaponBase>() is { IsThrough: false } weapon)
            {
                weapon.DestroyThis();
            }

            Burst(moving);
            HideGroup(moving);
        }
        else if (other.CompareTag(PersonTag) && other.GetComponentInParent<RoleBase>() is { IsDead: false } hero)
        {
            // The bomb of this side has landed: this side has nothing left to aim at.
            AiPickupSight.For(playerSide: !isAI).HasPickup = false;

            Ignite(hero);
            Burst(moving);
            HideGroup(moving);
        }
    }

    /// <summary>Sets <paramref name="hero"/> burning: 40 damage a second for 5 seconds.</summary>
    public static void Ignite(RoleBase hero)
    {
        var parent = hero.BodyTrans ?? hero.Transform;
        var carrier = PlayResManager.Instance.GetMap2EffectObj() is { } template
            ? GameObject.Instantiate(template, parent)
            : new GameObject("Map2Buf", parent);
        carrier.AddComponent<SkillPoison>().Init(hero, BurnDamage, BurnSeconds, DamageTipType.Fire);
        hero.AddDotObj(carrier);
    }
}
