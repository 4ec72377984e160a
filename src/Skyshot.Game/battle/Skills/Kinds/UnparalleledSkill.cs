using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Unparalleled: before a shot, Arg1F percent for a buff of Arg3 tenths of a second (cooldown Arg2F2 tenths): speed + Arg4F percent, no slow.</summary>
public sealed class UnparalleledSkill : TimedStanceSkill
{
    public override SkillType Type => SkillType.Unparalleled;

    public const string SpeedLog = "无双加攻速";

    public override float AttackSpeed(SkillEffectControl engine, RoleData record, PlayerRole role)
    {
        if (!role.IsHasSkillBuff(Type))
        {
            return 0f;
        }

        Log.Info(SpeedLog);
        return record.Arg4Final / 100f;
    }
}
