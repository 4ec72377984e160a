using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Holy Light: a shot may land on a hidden hero, Arg1F percent harder (after Heaven Light, which decides first).</summary>
public sealed class HolyLightSkill : HiddenTargetSkill
{
    public const string HolyLightLog = "触发圣光十字";

    public override SkillType Type => SkillType.HolyLight;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    public override int HiddenHitRank => 2;

    protected override string HiddenHitLog => HolyLightLog;
}
