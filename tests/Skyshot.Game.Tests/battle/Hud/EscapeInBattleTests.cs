/*
 * Sends the Escape key through the input queue and checks which panel answers it in each mode. PvP
 * opens the give-up question, while PvE opens the pause panel and sets the time scale to 0. In
 * both, a second Escape closes the panel and must leave the battle running with no result
 * recorded.
 */
using Skyshot.Game.Battle.Hud;
using Skyshot.Platform;
using Skyshot.Platform.Input;

namespace Skyshot.Game.Tests.Battle.Hud;

public sealed class EscapeInBattleTests
{
    [Fact]
    public void In_pvp_escape_asks_whether_to_give_up_and_a_second_escape_goes_back_to_the_battle()
    {
        using var world = new BattleWorld();
        world.Start();

        Escape(world);
        Assert.True(PvpTipsView.Instance!.IsShown);

        Escape(world);
        Assert.False(PvpTipsView.Instance.IsShown);
        Assert.True(world.Control.IsInGame);
        Assert.Empty(world.Records);
    }

    [Fact]
    public void In_pve_escape_pauses_and_a_second_escape_goes_on_with_the_battle()
    {
        using var world = new BattleWorld();
        world.Start(pvp: false);

        Escape(world);
        Assert.True(PauseViewPve.Instance!.IsShown);
        Assert.Equal(0f, Time.timeScale);

        Escape(world);
        Assert.False(PauseViewPve.Instance.IsShown);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(world.Control.IsInGame);
        Assert.Empty(world.Records);
    }

    private static void Escape(BattleWorld world)
    {
        // Key down and key up fall in different frames, so two calls in a row count as two
        // separate presses.
        world.Input.QueueKeyDown(Key.Escape);
        world.Step();
        world.Input.QueueKeyUp(Key.Escape);
        world.Step(2);
    }
}
