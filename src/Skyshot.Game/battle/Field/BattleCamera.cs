using System.Numerics;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Battle.Control;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Battle.Field;

/// <summary>
/// Frames the battle in wide windows: the camera closes in on the part of the field where the heroes
/// stand and the weapons fly, so the battle fills the window's width instead of a narrow strip between
/// the cliffs. Portrait and tall windows keep the whole design frame. Only the view changes: no rule
/// of the battle reads the camera.
/// </summary>
public sealed class BattleCamera : Component
{
    /// <summary>
    /// What a battle needs in view, in world units: both hero columns from the lowest ledge up, and the
    /// air above them as high as a lead's steep throw climbs. Battlefield 2's bombs and the steepest
    /// arcs go higher for a moment; <see cref="Feedback.OffscreenMarks"/> shows where they are.
    /// </summary>
    public static readonly Rect BattleArea = new(-5.4f, -4f, 10.8f, 11.6f);

    private bool _framed;

    /// <summary>The camera's half height and centre for a battle in a window of <paramref name="aspect"/> (width / height).</summary>
    public static (float HalfHeight, Vector2 Centre) Frame(float aspect, float designHalfHeight)
    {
        aspect = Math.Max(aspect, 0.01f);
        var needed = Math.Max(BattleArea.Height / 2f, BattleArea.Width / 2f / aspect);
        var half = Math.Min(designHalfHeight, needed);
        // As the view closes in, it moves up just enough to keep the whole battle area in view.
        var low = BattleArea.YMax - half;
        var high = BattleArea.YMin + half;
        var y = low <= high ? Math.Clamp(0f, low, high) : BattleArea.Center.Y;
        return (half, new Vector2(0f, y));
    }

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var designHalf = AdjustScreenControl.TrueHeight / 200f;
        if (GameControl.Instance is { IsInGame: true })
        {
            var screen = RenderSystem.For(GameObject.Engine).Screen;
            var (half, centre) = Frame(screen.Width / (float)Math.Max(1, screen.Height), designHalf);
            camera.OrthographicSize = half;
            camera.Transform.Position = centre;
            _framed = true;
        }
        else if (_framed)
        {
            camera.OrthographicSize = designHalf;
            camera.Transform.Position = Vector2.Zero;
            _framed = false;
        }
    }
}
