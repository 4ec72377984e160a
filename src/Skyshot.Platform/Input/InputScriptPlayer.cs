/*
 * Replays parsed steps against the engine's unscaled clock. InputSystem.Tick calls Feed before it
 * drains its event queue, so what is queued here takes effect in the same frame. Feed first begins
 * each step that has come due, then advances the begun gestures and releases those whose time is
 * up. Pointer, key and text steps go through the queue, while controller buttons are kept in
 * PadHeld, which InputSystem merges into the controller reading later in that Tick.
 */
using System.Numerics;

namespace Skyshot.Platform.Input;

/// <summary>Plays an <see cref="InputScript"/> into the input system as time passes.</summary>
public sealed class InputScriptPlayer(InputScript script)
{
    private readonly List<ActiveGesture> _active = [];
    private int _next;

    public bool QuitRequested { get; private set; }

    /// <summary>Controller buttons the script holds now; once it has pressed one the script counts as a connected controller.</summary>
    internal ControllerButton PadHeld { get; private set; }

    /// <summary>
    /// Stays true after the first pad step, so the controller does not appear to disconnect between
    /// presses.
    /// </summary>
    internal bool PadUsed { get; private set; }

    /// <summary>
    /// The last step may have begun with its release still pending, hence the second condition.
    /// </summary>
    public bool IsFinished => _next >= script.Steps.Count && _active.Count == 0;

    internal void Feed(InputSystem input, Engine engine)
    {
        var now = engine.Clock.UnscaledTime;
        while (_next < script.Steps.Count && script.Steps[_next].Time <= now)
        {
            Begin(script.Steps[_next++], input);
        }

        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var g = _active[i];
            // Measured from the scripted time, not from the frame that began the step: a tap at
            // 0.5 lasting 0.05 s, first seen at 0.6, gets t = 1 and is pressed and released in one
            // Feed.
            var t = Math.Clamp((now - g.Step.Time) / Math.Max(g.Step.Duration, 1e-4f), 0f, 1f);
            switch (g.Step.Command)
            {
                case InputScriptCommand.Drag:
                    var p = Vector2.Lerp(g.Step.From, g.Step.To, t);
                    if (t >= 1f)
                    {
                        input.QueuePointerUp(input.DesignFrameToScreen(p));
                    }
                    else
                    {
                        input.QueuePointerMove(input.DesignFrameToScreen(p));
                    }

                    break;
                case InputScriptCommand.Tap when t >= 1f:
                    input.QueuePointerUp(input.DesignFrameToScreen(g.Step.To));
                    break;
                case InputScriptCommand.Key when t >= 1f:
                    input.QueueKeyUp(g.Step.Key);
                    break;
                case InputScriptCommand.Pad when t >= 1f:
                    PadHeld &= ~g.Step.Button;
                    break;
            }

            if (t >= 1f)
            {
                _active.RemoveAt(i);
            }
        }
    }

    private void Begin(InputScriptStep step, InputSystem input)
    {
        var screen = input.DesignFrameToScreen(step.From);
        switch (step.Command)
        {
            case InputScriptCommand.Tap:
            case InputScriptCommand.Drag:
                input.QueuePointerMove(screen);
                input.QueuePointerDown(screen);
                _active.Add(new ActiveGesture(step));
                break;
            case InputScriptCommand.Down:
                input.QueuePointerMove(screen);
                input.QueuePointerDown(screen);
                break;
            case InputScriptCommand.Move:
                input.QueuePointerMove(screen);
                break;
            case InputScriptCommand.Up:
                input.QueuePointerUp(screen);
                break;
            case InputScriptCommand.Key:
                input.QueueKeyDown(step.Key);
                _active.Add(new ActiveGesture(step));
                break;
            case InputScriptCommand.Type:
                input.QueueText(step.Text);
                break;
            case InputScriptCommand.Pad:
                PadUsed = true;
                PadHeld |= step.Button;
                _active.Add(new ActiveGesture(step));
                break;
            case InputScriptCommand.Quit:
                QuitRequested = true;
                break;
        }
    }

    /// <summary>
    /// A begun step awaiting its release; progress is recomputed from the step's own time and
    /// duration.
    /// </summary>
    private sealed record ActiveGesture(InputScriptStep Step);
}
