using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Buffs;

/// <summary>
/// Silence: for its 2 seconds the hero's own skill leaves its side and a silenced assistant stops casting.
/// The removal is always undone when the silence runs out, even when the hero that carried it is gone
/// first (a replica shares its lead's skills: a silenced replica that dies must not take the lead's skill
/// with it); a skill whose own hero has died is not brought back.
/// </summary>
public sealed class SkillSilence : SkillBuffBase
{
    public const string RestoreLog = "加上";

    private Dictionary<SkillType, RoleData>? _removedFrom;
    private RoleData? _removed;
    private ITeamSide? _side;

    public override void SetStatus(bool isActive)
    {
        if (_role is not PlayerRole hero || hero.RoleData == null)
        {
            return;
        }

        _side = SkillEffectControl.SideOf(hero);
        if (isActive)
        {
            if (_side.Lead?.SkillRoleDataDic is not { } dic || !dic.TryGetValue(hero.RoleData.SkillType, out var record) || !dic.Remove(hero.RoleData.SkillType))
            {
                return;
            }

            _removedFrom = dic;
            _removed = record;
        }
        else
        {
            if (hero.IsDead && !hero.IsReplication)
            {
                _removedFrom = null;
                _removed = null;
                return;
            }

            Restore();
        }

        _side.SkillChangeHandler();
        hero.GetComponent<AssistControl>()?.SetSilenceStatus(isActive);
    }

    protected override void OnDestroy()
    {
        if (_removed == null || _side == null)
        {
            return;
        }

        // The carrier is gone before the silence ran out: the side gets the skill back when it would have.
        var left = Math.Max(0f, _duration - (Time.time - _startTime));
        var (dic, record, side) = (_removedFrom!, _removed, _side);
        _removed = null;
        SkillEffectControl.Current.RestoreSkillLater(left, () =>
        {
            if (IsOwnerFighting(side, record))
            {
                Put(dic, record);
                side.SkillChangeHandler();
            }
        });
    }

    private void Restore()
    {
        if (_removedFrom == null || _removed == null)
        {
            return;
        }

        Put(_removedFrom, _removed);
        _removedFrom = null;
        _removed = null;
    }

    private static void Put(Dictionary<SkillType, RoleData> dic, RoleData record)
    {
        Log.Info(RestoreLog + record.SkillType);
        dic.TryAdd(record.SkillType, record);
    }

    /// <summary>The skill's own hero is still the side's living lead, or a living assistant not held by a charm.</summary>
    private static bool IsOwnerFighting(ITeamSide side, RoleData record) =>
        (side.Lead is { IsDead: false } lead && ReferenceEquals(lead.RoleData, record))
        || side.AssistantRoleList.Any(a => !a.IsDead && ReferenceEquals(a.RoleData, record) && !a.IsHasSkillBuff(SkillType.Charm));
}
