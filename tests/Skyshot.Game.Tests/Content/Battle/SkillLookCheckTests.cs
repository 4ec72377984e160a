/*
 * Checks that skill kinds and their looks match in both directions: a kind lacking a look and a
 * look lacking its kind are both reported. The real set must give no problems; an altered set must
 * give exactly the expected messages, in order.
 */
using Skyshot.Content.Battle.SkillEffects;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Skills.Kinds;

namespace Skyshot.Game.Tests.Content.Battle;

public sealed class SkillLookCheckTests
{
    /// <summary>
    /// A kind that only declares its type and effect counts, enough to state needs that no look
    /// meets.
    /// </summary>
    private sealed class DeclaredKind(SkillType type, int effects, bool weaponEffect) : SkillKind
    {
        public override SkillType Type => type;

        public override int EffectCount => effects;

        public override bool HasWeaponEffect => weaponEffect;
    }

    [Fact]
    public void Every_kind_of_the_game_has_its_hero_look_its_effect_looks_and_no_look_is_left_over()
    {
        Assert.Empty(SkillLookCheck.Problems(SkillKinds.All));
    }

    [Fact]
    public void A_kind_without_its_looks_and_a_look_without_its_kind_are_named()
    {
        // DoubleAttack is left out for good, while Poison returns below with a larger claim; only
        // its second effect is reported, so its first has a look.
        var kinds = SkillKinds.All.Where(k => k.Type is not (SkillType.Poison or SkillType.DoubleAttack)).ToList();
        kinds.Add(new DeclaredKind(SkillType.Poison, effects: 2, weaponEffect: true));
        kinds.Add(new DeclaredKind((SkillType)99, effects: 0, weaponEffect: false));

        Assert.Equal(
        [
            "skill kind Poison: effect 2 of 2 has no look",
            "skill kind Poison: its weapon effect has no look",
            "skill kind 99: its hero 99 has no look",
            "skill kind DoubleAttack: a look for a weapon effect, which the kind does not show",
        ], SkillLookCheck.Problems(kinds));
    }
}
