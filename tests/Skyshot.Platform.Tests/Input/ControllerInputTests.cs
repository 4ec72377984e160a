/*
 * Drives InputSystem with a ManualControllerSource and reads back the controller state it
 * publishes after each step. Changes made to the source show up only once the engine has stepped,
 * so the tests set the pad, call Step and then assert. One test covers plugging in, unplugging and
 * button edges, the other how stick and d-pad become directions and a vertical value.
 */
using System.Numerics;
using Skyshot.Platform.Input;

namespace Skyshot.Platform.Tests.Input;

public sealed class ControllerInputTests
{
    [Fact]
    public void A_controller_plugged_in_or_out_during_play_is_picked_up_on_the_next_frame_and_unplugging_lets_go()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        // The log is shared by the process, so the sink is taken off even when an assertion fails.
        try
        {
            var test = new TestEngine();
            var input = InputSystem.For(test.Engine);
            var pad = new ManualControllerSource();
            input.ControllerSource = pad;
            test.Step();
            Assert.False(input.Controller.Connected);

            pad.Connect("Blue Pad");
            pad.Hold(ControllerButton.B);
            test.Step();
            Assert.True(input.Controller.Connected);
            Assert.True(input.BackPressed);

            pad.Disconnect();
            test.Step();
            Assert.False(input.Controller.Connected);
            // The pad never released B itself: unplugging must produce the release, or a held
            // button would stay down for good.
            Assert.True(input.Controller.GetButtonUp(ControllerButton.B));
            Assert.False(input.Controller.GetButton(ControllerButton.B));

            pad.Connect("Blue Pad");
            pad.Hold(ControllerButton.A);
            test.Step();
            Assert.True(input.Controller.GetButtonDown(ControllerButton.A));
            test.Step();
            // A is still held here, but the press counts as new for one frame only.
            Assert.False(input.Controller.GetButtonDown(ControllerButton.A));

            Assert.Equal(
                ["controller connected: Blue Pad", "controller disconnected: Blue Pad", "controller connected: Blue Pad"],
                log.Lines.Select(l => l.Message).Where(m => m.StartsWith("controller", StringComparison.Ordinal)));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Theory]
    [InlineData(0f, 0.15f, ControllerButton.None, 0f)]        // inside the dead zone: at rest
    [InlineData(0f, 0.3f, ControllerButton.None, 0.3f)]       // a gentle lean turns slowly, no direction yet
    [InlineData(0.2f, 0.7f, ControllerButton.StickUp, 0.7f)]
    [InlineData(-0.8f, -0.6f, ControllerButton.StickLeft | ControllerButton.StickDown, -0.6f)]
    [InlineData(0f, 0.3f, ControllerButton.DPadDown, -1f)]    // the d-pad wins over the stick
    public void The_stick_turns_into_directions_past_half_its_travel_and_into_a_vertical_turn_outside_the_dead_zone(
        float x, float y, ControllerButton expected, float vertical)
    {
        var test = new TestEngine();
        var input = InputSystem.For(test.Engine);
        var pad = new ManualControllerSource();
        input.ControllerSource = pad;
        pad.Connect();
        pad.Stick(new Vector2(x, y));
        // The d-pad row cannot be told apart by its stick values, which equal those of the second
        // row, so the expected button decides whether the d-pad is held.
        if (expected == ControllerButton.DPadDown)
        {
            pad.Hold(ControllerButton.DPadDown);
        }

        test.Step();

        var sticks = ControllerButton.StickUp | ControllerButton.StickDown | ControllerButton.StickLeft | ControllerButton.StickRight;
        // None has to be dropped by hand, because 0 also passes the mask test. For the d-pad row
        // all four stick directions must be off, as 0.3 is short of half travel.
        foreach (var direction in Enum.GetValues<ControllerButton>().Where(d => d != 0 && (sticks & d) == d))
        {
            Assert.Equal((expected & direction) != 0, input.Controller.GetButton(direction));
        }

        Assert.Equal(vertical, input.Controller.Vertical, 3);
    }
}
