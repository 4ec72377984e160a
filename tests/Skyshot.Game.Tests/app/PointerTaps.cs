using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.App;

/// <summary>Steps a running game and taps it through the pointer, as a player's finger would.</summary>
internal static class PointerTaps
{
    public static void Frames(GameRun run, int count)
    {
        for (var i = 0; i < count; i++)
        {
            run.Frame();
        }
    }

    /// <summary>Presses and releases at <paramref name="at"/> (screen pixels), then lets two frames pass.</summary>
    public static void Tap(GameRun run, InputSystem input, Vector2 at)
    {
        input.QueuePointerDown(at);
        run.Frame();
        input.QueuePointerUp(at);
        Frames(run, 2);
    }

    /// <summary>Where the centre of a rect is on the screen (pixels, origin bottom-left).</summary>
    public static Vector2 Centre(Transform transform)
    {
        var rt = (RectTransform)transform;
        var canvas = rt.GameObject.GetComponentInParent<Canvas>()!;
        return canvas.RootCanvas().CanvasToScreenPoint(Vector2.Transform(rt.Rect.Center, rt.LocalToWorld));
    }
}
