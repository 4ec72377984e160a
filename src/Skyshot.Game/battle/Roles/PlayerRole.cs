using System.Collections.Immutable;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Skills.Kinds;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Roles;

/// <summary>A hero with its record and skills; what a kind keeps on the hero lives in <see cref="KindState{T}"/>.</summary>
public class PlayerRole : RoleBase, IRecyclable
{
    public RoleData? RoleData;
    public bool IsReplication;
    /// <summary>
    /// Held by reference and null until SetAttacker, so changes made to the caller's dictionary
    /// show up in HasSkill.
    /// </summary>
    public Dictionary<SkillType, RoleData>? SkillRoleDataDic;
    public bool HpAdded;

    // The kinds acting on each of a lead's own hooks, found once: a lookup in a battle frame would allocate the first time.
    private static readonly ImmutableArray<SkillKind> ArmedKinds = SkillKinds.Overriding(nameof(SkillKind.Armed));
    private static readonly ImmutableArray<SkillKind> LandedKinds = SkillKinds.Overriding(nameof(SkillKind.ShooterLanded));
    private static readonly ImmutableArray<SkillKind> ThrewKinds = SkillKinds.Overriding(nameof(SkillKind.Threw));
    private static readonly ImmutableArray<SkillKind> TickKinds = SkillKinds.Overriding(nameof(SkillKind.Tick));
    private static readonly ImmutableArray<SkillKind> LostKinds = SkillKinds.Overriding(nameof(SkillKind.Lost));

    private readonly Dictionary<Type, object> _kindStates = [];

    public override int Attack
    {
        get
        {
            float a = SkillEffectControl.Current.AttackChange(_attack, SkillRoleDataDic);
            foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.MarkedAttack)))
            {
                if (IsHasSkillBuff(kind.Type) && GetSkillBuff(kind.Type) is { } mark)
                {
                    a += kind.MarkedAttack(mark);
                }
            }

            return (int)(_attackRate * a);
        }
    }

    public void ResetLike(Component template)
    {
        var t = (PlayerRole)template;
        ResetRoleLike(t);
        RoleData = t.RoleData;
        IsReplication = t.IsReplication;
        SkillRoleDataDic = t.SkillRoleDataDic;
        HpAdded = t.HpAdded;
        _kindStates.Clear();
    }

    public bool HasSkill(SkillType type) => SkillRoleDataDic?.ContainsKey(type) == true;

    /// <summary>What a skill kind keeps on this hero (made on first use).</summary>
    public T KindState<T>()
        where T : class, new()
    {
        if (!_kindStates.TryGetValue(typeof(T), out var state))
        {
            state = new T();
            _kindStates[typeof(T)] = state;
        }

        return (T)state;
    }

    /// <summary>What a skill kind keeps on this hero, or null when it has kept nothing yet.</summary>
    public T? FindKindState<T>()
        where T : class => _kindStates.TryGetValue(typeof(T), out var state) ? (T)state : null;

    public void SetAttacker(Dictionary<SkillType, RoleData> skillRoleDataDic)
    {
        SkillRoleDataDic = skillRoleDataDic;
        if (!IsReplication)
        {
            ForCarried(ArmedKinds, static (kind, role, record) => kind.Armed(role, record));
        }
    }

    /// <summary>One of this hero's weapons landed on an enemy.</summary>
    public void WeaponHitPerson(bool fromHiding)
    {
        if (IsDead || SkillRoleDataDic == null)
        {
            return;
        }

        foreach (var kind in LandedKinds)
        {
            if (SkillRoleDataDic.TryGetValue(kind.Type, out var record))
            {
                kind.ShooterLanded(this, record, fromHiding);
            }
        }
    }

    /// <summary>The side's skills changed (an assistant died, a charm or silence): drop what is gone.</summary>
    public void SkillChange()
    {
        foreach (var kind in LostKinds)
        {
            if (!HasSkill(kind.Type))
            {
                kind.Lost(this);
            }
        }
    }

    public override void PreAttackJudge() => SkillEffectControl.Current.PreAttackJudgeSkill(SkillRoleDataDic, this);

    public override void AttackOnceJudge(WeaponBase weapon)
    {
        foreach (var kind in ThrewKinds)
        {
            kind.Threw(this);
        }
    }

    protected override void OnUpdate()
    {
        if (!IsReplication)
        {
            ForCarried(TickKinds, static (kind, role, record) => kind.Tick(role, record));
        }
    }

    private void ForCarried(ImmutableArray<SkillKind> kinds, Action<SkillKind, PlayerRole, RoleData> act)
    {
        if (SkillRoleDataDic == null)
        {
            return;
        }

        foreach (var kind in kinds)
        {
            if (SkillRoleDataDic.TryGetValue(kind.Type, out var record))
            {
                act(kind, this, record);
            }
        }
    }
}
