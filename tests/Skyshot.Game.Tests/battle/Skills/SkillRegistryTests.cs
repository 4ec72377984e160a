/*
 * Checks that kinds are ordered by a rank and that the registry matches the SkillType enum. A
 * small stub kind carries any type and rank, so the ordering rules can be tried on hand-made
 * lists.
 */
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Skills.Kinds;

namespace Skyshot.Game.Tests.Battle.Skills;

public sealed class SkillRegistryTests
{
    private sealed class RankedKind(SkillType type, int rank) : SkillKind
    {
        public override SkillType Type => type;

        public override int TriggerRank => rank;
    }

    [Fact]
    public void An_order_runs_by_place_leaves_out_unplaced_kinds_and_refuses_two_kinds_on_one_place()
    {
        // Rank 0 means unplaced, so Fire drops out; Curse at 1 then comes before Poison at 2,
        // although it is listed after it.
        var order = SkillKinds.Ranked(
            [new RankedKind(SkillType.Poison, 2), new RankedKind(SkillType.Fire, 0), new RankedKind(SkillType.Curse, 1)],
            k => k.TriggerRank, "roll");
        Assert.Equal([SkillType.Curse, SkillType.Poison], order.Select(k => k.Type));

        var clash = Assert.Throws<InvalidOperationException>(() => SkillKinds.Ranked(
            [new RankedKind(SkillType.Poison, 3), new RankedKind(SkillType.Curse, 3)], k => k.TriggerRank, "roll"));
        Assert.Equal("roll rank 3 is claimed twice: by Poison and by Curse", clash.Message);
    }

    [Fact]
    public void Every_skill_type_has_one_kind_and_the_kinds_orders_are_built()
    {
        // This compares whole sequences, so a missing, doubled or misplaced kind fails as well.
        Assert.Equal(Enum.GetValues<SkillType>(), SkillKinds.All.Select(k => k.Type));
        Assert.NotEmpty(SkillKinds.Rolled);
        Assert.NotEmpty(SkillKinds.AfterHit);
    }
}
