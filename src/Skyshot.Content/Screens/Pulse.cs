using System.Numerics;
using Skyshot.Platform;

namespace Skyshot.Content.Screens;

/// <summary>A gentle breathing scale that invites a tap on the screen's main button (in unscaled time).</summary>
public sealed class Pulse : Component
{
    public float Amount { get; set; } = 0.035f;

    public float Period { get; set; } = 1.6f;

    protected override void LateUpdate()
    {
        var t = GameObject.Engine.Clock.UnscaledTime;
        var scale = 1f + Amount * (0.5f + 0.5f * MathF.Sin(t * MathF.Tau / Period));
        // A press scales the button too: the pulse only runs while it is not being pressed.
        if (GetComponent<Skyshot.Platform.UI.Button>() is { CurrentState: Skyshot.Platform.UI.SelectionState.Pressed })
        {
            return;
        }

        Transform.LocalScale = new Vector2(scale, scale);
    }
}
