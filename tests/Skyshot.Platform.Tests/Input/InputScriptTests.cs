/*
 * Covers the input script from text to effect: InputScript.Parse turns lines into timed actions or
 * throws with the line number, and InputScriptPlayer feeds them to InputSystem as the engine
 * steps. The tests collect what each frame reports, since presses and typed text belong to a
 * single frame. A last test queues pointer events directly, without a script, to check that a
 * quick press is not lost.
 */
using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.Tests.Input;

public sealed class InputScriptTests
{
    [Theory]
    [InlineData("0.5 tpa 1 2", 1, "unknown action 'tpa'")]
    [InlineData("# comment\n\nx tap 1 2", 3, "time 'x' is not a number")]
    [InlineData("1 tap 1", 1, "expected 'tap X Y'")]
    [InlineData("1 drag 0 0 5 5 0", 1, "duration above 0")]
    [InlineData("2 key Enter\n1 key Escape", 2, "earlier than the line before")]
    [InlineData("1 key Flux", 1, "unknown key 'Flux'")]
    [InlineData("1 type", 1, "type needs the text")]
    [InlineData("1", 1, "expected '<seconds> <action>")]
    [InlineData("1 pad Z", 1, "unknown controller button 'Z'")]
    [InlineData("1 pad 3", 1, "unknown controller button '3'")]
    [InlineData("1 pad A 0", 1, "duration above 0")]
    public void Malformed_lines_are_reported_with_their_line_number(string script, int line, string message)
    {
        var ex = Assert.Throws<InputScriptException>(() => InputScript.Parse(script));
        Assert.Equal(line, ex.Line);
        Assert.Contains(message, ex.Message);
        Assert.StartsWith($"input script line {line}:", ex.Message);
    }

    [Fact]
    public void Script_taps_type_and_press_keys_at_their_times()
    {
        var t = new TestEngine();
        var render = RenderSystem.For(t.Engine);
        // The screen is half the design size on each axis, so the tap at (540, 960) arrives at
        // (270, 480). The centre stays put when the vertical axis is flipped, so this tap does not
        // prove the direction of the flip.
        render.Screen.SetSize(540, 960);
        var input = InputSystem.For(t.Engine);
        input.Script = new InputScriptPlayer(InputScript.Parse("0.1 tap 540 960\n0.2 type 你好 hi\n0.3 key Escape\n0.4 quit"));
        var pressedAt = new List<Vector2>();
        var typed = "";
        var back = false;
        // Forty frames at 60 a second are about 0.67 s, which passes the last action at 0.4 s.
        for (var i = 0; i < 40; i++)
        {
            t.Step();
            if (input.PointerPressedThisFrame)
            {
                pressedAt.Add(input.PointerPosition);
            }

            // Text and back presses are gathered over all frames; text reported in two frames
            // would show up twice in the result.
            typed += input.TypedText;
            back |= input.BackPressed;
        }

        Assert.Equal([new Vector2(270, 480)], pressedAt); // design centre → screen centre (origin bottom-left)
        Assert.Equal("你好 hi", typed);
        Assert.True(back);
        Assert.True(input.Script.QuitRequested);
        Assert.False(input.PointerHeld);
    }

    [Fact]
    public void Script_presses_and_holds_controller_buttons_beside_a_real_controller()
    {
        var t = new TestEngine();
        var input = InputSystem.For(t.Engine);
        var pad = new ManualControllerSource();
        input.ControllerSource = pad;
        // The tap on A gives no duration, while DPadUp is held from 0.2 s to 0.7 s.
        input.Script = new InputScriptPlayer(InputScript.Parse("0.1 pad A\n0.2 pad DPadUp 0.5"));
        var pressed = new List<ControllerButton>();
        var upHeldFrames = 0;
        for (var i = 0; i < 60; i++)
        {
            t.Step();
            foreach (var b in new[] { ControllerButton.A, ControllerButton.DPadUp, ControllerButton.B })
            {
                if (input.Controller.GetButtonDown(b))
                {
                    pressed.Add(b);
                }
            }

            upHeldFrames += input.Controller.GetButton(ControllerButton.DPadUp) ? 1 : 0;
            // At frame 20, about 0.35 s in, the scripted DPadUp is still held. Plugging in a real
            // pad now must neither cut that hold short nor press it again, and the pad's own B
            // must come through beside it.
            if (i == 20)
            {
                pad.Connect("Blue Pad");
                pad.Hold(ControllerButton.B);
            }
        }

        Assert.Equal([ControllerButton.A, ControllerButton.DPadUp, ControllerButton.B], pressed);
        Assert.InRange(upHeldFrames, 29, 31); // 0.5 s at 60 frames a second
        Assert.True(input.Controller.Connected);
        Assert.Equal("Blue Pad", input.Controller.Name);
    }

    [Fact]
    public void Press_and_release_within_one_frame_are_both_seen()
    {
        var t = new TestEngine();
        var input = InputSystem.For(t.Engine);
        // Both events are queued before the step, so one frame has to report the press and the
        // release, with the touch still in its Began phase. The touch is gone a frame later.
        input.QueuePointerDown(new Vector2(10, 10));
        input.QueuePointerUp(new Vector2(10, 10));
        t.Step();
        Assert.True(input.PointerPressedThisFrame);
        Assert.True(input.PointerReleasedThisFrame);
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        t.Step();
        Assert.Equal(0, input.TouchCount);
    }
}
