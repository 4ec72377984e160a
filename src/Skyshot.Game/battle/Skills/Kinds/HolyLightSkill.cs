using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Holy Light: a shot may land on a hidden hero, Arg1F percent harder (after Heaven Light, which decides first).</summary>
public sealed class HolyLightSkill : SkillKind
{
    public const string HolyLightLog = "触发圣光十字";

    public override SkillType Type => SkillType.HolyLight;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    public override int HiddenHitRank => 2;

    public override bool HitsHidden(SkillEffectControl engine, RoleData record, ref float damageRate, ref DamageTipType tip)
    {
        Log.Info(HolyLightLog);
        damageRate += record.Arg1Final / 100f;
        tip = DamageTipType.HolyLight;
        SkillTriggerStats.Count(Type);
        return true;
    }
}
