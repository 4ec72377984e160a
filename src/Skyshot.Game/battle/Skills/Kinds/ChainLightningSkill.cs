/*
 * Rolls Arg1Final out of 100 for the shot, and on a hit passes part of that hit's damage to at
 * most two other heroes of the target's side. Hit filters the side's list, calls Nearest only when
 * more than two heroes are left, then damages each one and handles any death itself.
 */
using System.Numerics;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Chain Lightning: a shot rolls Arg1F percent; its hit jumps to the two nearest allies of the target for Arg2F and Arg3F percent.</summary>
public sealed class ChainLightningSkill : SkillKind
{
    public override SkillType Type => SkillType.ChainLightning;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final, 2), new(SkillValueSource.Final, 3)];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override int EffectCount => 1;

    public override int TriggerRank => 6;

    public override int ShotTipRank => 3;

    public override DamageTipType? ShotTip(WeaponPlayer weapon, bool carried) => carried ? DamageTipType.ChainLightning : null;

    public override int HitRank => 4;

    public override bool Roll(SkillEffectControl engine, Dictionary<SkillType, RoleData> shot, bool isPlayer, RoleData record, WeaponPlayer weapon) =>
        engine.DoRandomTriggerSkill(record.Arg1Final, 100);

    /// <summary>Lightning jumps from the hit target to the one or two nearest other living heroes of its side.</summary>
    public override void Hit(SkillEffectControl engine, RoleData record, RoleBase target, int damage, RoleBase attacker)
    {
        var list = engine.GetFightRoleList(target.RoleType != RoleType.AI);
        list.Remove(target);
        // Runs backwards so that RemoveAt does not shift entries still to be checked.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].IsDestroyed || list[i].IsDead || !list[i].GameObject.ActiveInHierarchy)
            {
                list.RemoveAt(i);
            }
        }

        if (list.Count == 0)
        {
            return;
        }

        // Distance matters only with three or more candidates; one or two keep their list order,
        // so the first in the list gets the Arg2Final share.
        if (list.Count > 2)
        {
            list = Nearest(list, target.Transform.Position);
        }

        SkillTriggerStats.Count(Type);
        for (var k = 0; k < list.Count; k++)
        {
            var hero = list[k];
            SkillEffectControl.FlashEffect(Type, 0, hero.CenterTrans?.Position ?? hero.Transform.Position);
            // With Arg2Final 50, Arg3Final 25 and a damage of 101, the first hero takes 50 and the
            // second 25, as the cast below drops the fraction.
            var share = k == 0 ? record.Arg2Final : record.Arg3Final;
            if (hero.Hit((int)(share / 100f * damage), DamageTipType.ChainLightning, true))
            {
                hero.SetStatus(true);
                GameControl.Instance?.RoleDead(hero);
            }
        }
    }

    /// <summary>
    /// Finds the two closest in one pass. For distances 5, 3, 4 the 3 pushes 5 into second place,
    /// then 4 replaces 5, giving 3 and 4. At equal distances the earlier hero stays ahead.
    /// </summary>
    private static List<RoleBase> Nearest(List<RoleBase> list, Vector2 to)
    {
        RoleBase? first = null;
        RoleBase? second = null;
        var d1 = float.MaxValue;
        var d2 = float.MaxValue;
        foreach (var hero in list)
        {
            var d = Vector2.Distance(hero.Transform.Position, to);
            if (d < d1)
            {
                (second, d2) = (first, d1);
                (first, d1) = (hero, d);
            }
            else if (d < d2)
            {
                (second, d2) = (hero, d);
            }
        }

        // Both places are filled only if the list holds at least two heroes, which the caller's
        // count test ensures.
        return [first!, second!];
    }
}
