/*
 * Checks what going back does during a battle, by the Escape key or by the controller's B or Start
 * button. In PvP it opens a question and leaves the battle going; in PvE it opens the pause view
 * and stops the time scale. The Escape helper picks the input route, with Pad supplying the
 * controller and Tap timing its buttons. A second press must close the view again without ending
 * or recording the battle.
 */
using Skyshot.Game.Battle.Hud;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.Battle.Hud;

public sealed class EscapeInBattleTests
{
    public enum Back { EscapeKey, B, Start }

    [Theory]
    [InlineData(Back.EscapeKey)]
    [InlineData(Back.B)]
    [InlineData(Back.Start)]
    public void In_pvp_escape_asks_whether_to_give_up_and_a_second_escape_goes_back_to_the_battle(Back way)
    {
        using var world = new BattleWorld();
        world.Start();

        Escape(world, way);
        Assert.True(PvpTipsView.Instance!.IsShown);

        Escape(world, way);
        Assert.False(PvpTipsView.Instance.IsShown);
        Assert.True(world.Control.IsInGame);
        Assert.Empty(world.Records);
    }

    [Theory]
    [InlineData(Back.EscapeKey)]
    [InlineData(Back.B)]
    [InlineData(Back.Start)]
    public void In_pve_escape_pauses_and_a_second_escape_goes_on_with_the_battle(Back way)
    {
        using var world = new BattleWorld();
        world.Start(pvp: false);

        Escape(world, way);
        Assert.True(PauseViewPve.Instance!.IsShown);
        // The time scale is zero from here on, yet the second escape must still be handled, so
        // closing the view cannot depend on game time passing.
        Assert.Equal(0f, Time.timeScale);

        Escape(world, way);
        Assert.False(PauseViewPve.Instance.IsShown);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(world.Control.IsInGame);
        Assert.Empty(world.Records);
    }

    [Fact]
    public void Over_the_battle_the_question_takes_the_focus_and_a_presses_the_focused_answer()
    {
        using var world = new BattleWorld();
        world.Start();
        // The controller is connected before the question opens, although the question itself is
        // opened from the keyboard.
        var pad = Pad(world);
        Escape(world, Back.EscapeKey);
        var focus = FocusNavigator.For(world.Engine);

        // The first press to the right lands on Stay, the second on Leave, and the press to the
        // left returns to Stay, so A must answer with staying.
        Tap(world, pad, ControllerButton.DPadRight);
        Assert.Equal("Stay", focus.Focused?.GameObject.Name);
        Tap(world, pad, ControllerButton.DPadRight);
        Assert.Equal("Leave", focus.Focused?.GameObject.Name);
        Tap(world, pad, ControllerButton.DPadLeft);

        Tap(world, pad, ControllerButton.A);
        Assert.False(PvpTipsView.Instance!.IsShown);
        Assert.True(world.Control.IsInGame);
        Assert.Empty(world.Records);

        // Back in the battle the ring goes and the d-pad aims again.
        Tap(world, pad, ControllerButton.DPadUp);
        Assert.False(focus.IsShown);
    }

    private static ManualControllerSource Pad(BattleWorld world)
    {
        // A controller that is already connected is reused, so repeated calls within a test act on
        // the same device.
        if (world.Input.ControllerSource is not ManualControllerSource pad)
        {
            pad = new ManualControllerSource();
            pad.Connect();
            world.Input.ControllerSource = pad;
        }

        return pad;
    }

    private static void Tap(BattleWorld world, ManualControllerSource pad, ControllerButton button)
    {
        // The button is held for one frame and released for two, so a following tap of the same
        // button counts as a new press.
        pad.Hold(button);
        world.Step();
        pad.Release(button);
        world.Step(2);
    }

    private static void Escape(BattleWorld world, Back way)
    {
        // The controller route returns early, so that one call never sends both a button and the
        // key.
        if (way != Back.EscapeKey)
        {
            Tap(world, Pad(world), way == Back.B ? ControllerButton.B : ControllerButton.Start);
            return;
        }

        world.Input.QueueKeyDown(Key.Escape);
        world.Step();
        world.Input.QueueKeyUp(Key.Escape);
        world.Step(2);
    }
}
