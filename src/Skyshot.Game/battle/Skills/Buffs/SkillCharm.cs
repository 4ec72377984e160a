using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Team;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Buffs;

/// <summary>
/// Charm: the charmed assistant's skill leaves its side and it stops casting, until the charming side
/// loses its Charm skill. A charm that lands on a lead or a replica passes to one of the side's
/// assistants; a charmer is never charmed, and a side has at most one charmed hero at a time.
/// </summary>
public sealed class SkillCharm : SkillBuffBase
{
    public override void SetStatus(bool isActive)
    {
        if (_role is not PlayerRole hero)
        {
            return;
        }

        var side = SkillEffectControl.SideOf(hero);
        if (isActive)
        {
            Charm(hero, side);
            return;
        }

        // A charmed assistant that died stays without its skill: its death has taken it off the side.
        if (!hero.IsDead && side.Lead?.SkillRoleDataDic is { } dic && hero.RoleData != null && !dic.ContainsKey(hero.RoleData.SkillType))
        {
            dic[hero.RoleData.SkillType] = hero.RoleData;
        }

        side.SkillChangeHandler();
        hero.GetComponent<AssistControl>()?.SetCharmStatus(false);
    }

    private void Charm(PlayerRole hero, ITeamSide side)
    {
        if (hero.RoleData?.SkillType == SkillType.Charm)
        {
            Deactivate(false);
            return;
        }

        var candidates = side.AssistantRoleList.Where(a => !a.IsDead && a.RoleData?.SkillType != SkillType.Charm).ToList();
        if (candidates.Any(c => !ReferenceEquals(c, hero) && c.IsHasSkillBuff(SkillType.Charm)))
        {
            Deactivate(false);
            return;
        }

        if (hero.SkillRoleDataDic != null)
        {
            Deactivate(false);
            if (candidates.Count > 0)
            {
                var chosen = candidates[RandomSource.World.Range(0, candidates.Count)];
                SkillEffectControl.Current.AddSkillBuff(chosen, SkillType.Charm, float.MaxValue, 0f, 0, 0);
            }

            return;
        }

        if (side.Lead?.SkillRoleDataDic is not { } dic || hero.RoleData == null || !dic.Remove(hero.RoleData.SkillType))
        {
            return;
        }

        side.SkillChangeHandler();
        hero.GetComponent<AssistControl>()?.SetCharmStatus(true);
    }
}
