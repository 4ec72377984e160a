/*
 * Builds level-up previews straight from a hero's config and checks that the given level counts
 * only when the event flag is set; without it the config's start level is used, and the roster
 * gains no hero.
 */
using Skyshot.Game.Meta.Heroes;
using Skyshot.Game.Tests.Roster;

namespace Skyshot.Game.Tests.Heroes;

public sealed class HeroLevelUpPreviewTests
{
    [Theory]
    [InlineData(false, 12, false)]
    [InlineData(true, 8, true)]
    [InlineData(true, 12, true)]
    public void A_preview_is_an_unsaved_record_at_the_start_level_or_the_event_level(bool isActive, int level, bool usesGivenLevel)
    {
        using var world = new RosterWorld();
        var config = world.Roster.GetRoleConfigData(41)!;

        var preview = HeroLevelUpView.CreatePreview(config, isActive, level)!;

        Assert.Equal(41, preview.Id);
        Assert.Equal(usesGivenLevel ? level : config.StartLevel, preview.Level);
        Assert.Equal(isActive, preview.IsUseInAcitve);
        Assert.Equal(!isActive, preview.IsUseInNoGot);
        // Hero 41 must still be unowned, so a preview can be shown without granting anything.
        Assert.False(world.Roster.IsOwned(41));
    }
}
