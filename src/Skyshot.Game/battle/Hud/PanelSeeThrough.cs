using System.Numerics;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Hud;

/// <summary>
/// Lets the field show through a team panel while a weapon or a pickup flies behind it: in portrait
/// windows the panels sit over the air the high arcs and battlefield 2's bombs pass through. The panel
/// fades to <see cref="SeeThroughAlpha"/> and comes back once the air behind it is clear.
/// </summary>
public sealed class PanelSeeThrough : Component
{
    public float SeeThroughAlpha = 0.3f;

    /// <summary>How fast the panel fades, in alpha a second.</summary>
    public float FadeSpeed = 6f;

    /// <summary>Screen pixels around the panel within which a weapon counts as behind it.</summary>
    public float Reach = 8f;

    public CanvasGroup? Group;

    private Canvas? _canvas;

    /// <summary>Something flies behind the panel now.</summary>
    public bool IsSeeThrough { get; private set; }

    protected override void LateUpdate()
    {
        if (Group == null || Transform is not RectTransform rt || Camera.Main is not { } camera)
        {
            return;
        }

        _canvas ??= GameObject.GetComponentInParent<Canvas>()?.RootCanvas();
        if (_canvas == null)
        {
            return;
        }

        var a = _canvas.CanvasToScreenPoint(Vector2.Transform(rt.Rect.Min, rt.LocalToWorld));
        var b = _canvas.CanvasToScreenPoint(Vector2.Transform(rt.Rect.Max, rt.LocalToWorld));
        var min = Vector2.Min(a, b) - new Vector2(Reach);
        var max = Vector2.Max(a, b) + new Vector2(Reach);
        Span<FlyingThing> things = stackalloc FlyingThing[16];
        var count = FlyingThings.Gather(things);
        IsSeeThrough = false;
        for (var i = 0; i < count && !IsSeeThrough; i++)
        {
            var at = camera.WorldToScreenPoint(things[i].At);
            IsSeeThrough = at.X >= min.X && at.X <= max.X && at.Y >= min.Y && at.Y <= max.Y;
        }

        var target = IsSeeThrough ? SeeThroughAlpha : 1f;
        var step = FadeSpeed * Time.deltaTime;
        Group.Alpha = Group.Alpha < target ? Math.Min(target, Group.Alpha + step) : Math.Max(target, Group.Alpha - step);
    }
}
