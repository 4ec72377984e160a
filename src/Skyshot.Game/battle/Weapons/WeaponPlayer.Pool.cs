using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Battle.Weapons;

/// <summary>A weapon's life in its pool: what it notes when made, its reset when spent, its retirement.</summary>
public partial class WeaponPlayer
{
    // What a weapon holds between shots: never filled, since every shot rents a set of its own.
    private static readonly Dictionary<SkillType, RoleData> NoSkills = [];

    private WeaponPlayer? _template;
    private Transform? _poolParent;
    private Renderer[] _ownRenderers = [];
    private int _ownChildCount;

    /// <summary>The template a pooled weapon is reset from; null for a weapon that is destroyed when spent.</summary>
    public GameObject? PoolTemplate => _template?.GameObject;

    /// <summary>Notes what a copy of <paramref name="template"/> owns, so a spent copy can be reset to it; false if it cannot be.</summary>
    internal bool JoinPool(WeaponPlayer template)
    {
        // An animated weapon keeps animation state no reset would cover: it stays a one-shot copy.
        if (SkeletonAnim != null)
        {
            return false;
        }

        _template = template;
        _poolParent = Transform.Parent;
        if (Collider2D != null)
        {
            Collider2D.KeepsShapesWhileOff = true;
        }

        _ownChildCount = Transform.ChildCount;
        _ownRenderers = [.. GameObject.GetComponentsInChildren<Renderer>().Where(static r => r.Enabled)];
        return true;
    }

    /// <summary>Spent: out of the battle, back to its template's state (no owner, no skills, no effects, not stuck).</summary>
    internal virtual void ResetForPool()
    {
        GameObject.SetActive(false);
        DropAddedChildren(Transform, _ownChildCount);
        if (SkillEffectPosTrans != null)
        {
            DropAddedChildren(SkillEffectPosTrans, 0);
        }

        if (BloodPosTrans != null)
        {
            DropAddedChildren(BloodPosTrans, 0);
        }

        var template = _template!;
        Transform.SetParent(_poolParent is { IsDestroyed: false } ? _poolParent : null, worldPositionStays: false);
        Transform.LocalPosition = template.Transform.LocalPosition;
        Transform.LocalEulerAngles = template.Transform.LocalEulerAngles;
        Transform.LocalScale = template.Transform.LocalScale;
        if (Rigidbody2D != null && template.Rigidbody2D != null)
        {
            Rigidbody2D.RenewBody();
            Rigidbody2D.GravityScale = template.Rigidbody2D.GravityScale;
            Rigidbody2D.Simulated = template.Rigidbody2D.Simulated;
        }

        if (Collider2D != null && template.Collider2D != null)
        {
            Collider2D.Enabled = template.Collider2D.Enabled;
            Collider2D.RenewIdentity();
        }

        foreach (var renderer in _ownRenderers)
        {
            renderer.Enabled = true;
        }

        weaponSource?.Stop();
        ShotSkillSets.Return(_skillDic, this);
        _skillDic = NoSkills;
        _attackRate = template._attackRate;
        _attackOnceRoleList.Clear();
        IsNotInitEffect = template.IsNotInitEffect;
        IsTriggerShadow = template.IsTriggerShadow;
        IsThrough = template.IsThrough;
        IsAttack = template.IsAttack;
        IsFixed = template.IsFixed;
        Role = null;
        Attack = template.Attack;
    }

    /// <summary>Destroys the children of <paramref name="parent"/> from <paramref name="keep"/> on (effects added in flight).</summary>
    private static void DropAddedChildren(Transform parent, int keep)
    {
        for (var i = parent.ChildCount - 1; i >= keep; i--)
        {
            var child = parent.GetChild(i).GameObject;
            child.Transform.SetParent(null, worldPositionStays: true);
            child.SetActive(false);
            GameObject.Destroy(child);
        }
    }

    /// <summary>
    /// Makes this spent copy what a copy of <paramref name="original"/> in flight would be: its shot (owner,
    /// attack, skills, shadow, piercing) and copies of the effects it shows. The shot is kept here, so a copy
    /// launched later does not depend on the original, which may be back in its pool by then.
    /// </summary>
    internal void TakeShotOf(WeaponPlayer original)
    {
        Role = original.Role;
        Attack = original.Attack;
        IsThrough = original.IsThrough;
        IsTriggerShadow = original.IsTriggerShadow;
        _attackRate = original._attackRate;
        _skillDic = original._skillDic;
        CopyAddedChildren(original.Transform, original._ownChildCount, Transform);
        if (original.SkillEffectPosTrans != null && SkillEffectPosTrans != null)
        {
            CopyAddedChildren(original.SkillEffectPosTrans, 0, SkillEffectPosTrans);
        }

        if (original.BloodPosTrans != null && BloodPosTrans != null)
        {
            CopyAddedChildren(original.BloodPosTrans, 0, BloodPosTrans);
        }
    }

    private static void CopyAddedChildren(Transform from, int keep, Transform to)
    {
        for (var i = keep; i < from.ChildCount; i++)
        {
            GameObject.Instantiate(from.GetChild(i).GameObject, to);
        }
    }
}
