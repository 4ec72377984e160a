/*
 * Draws one canvas layer by recursing from the canvas's object. Draw builds the world-to-screen
 * matrix, and DrawNode settles an object's fade, draws its graphics and then visits its children.
 * The current alpha and the clip stack live in the shared DrawContext, so DrawNode must undo its
 * changes to both before it returns. The clip rect used for skipping is a by-value parameter, so
 * narrowing it reaches only descendants.
 */
using System.Numerics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.UI;

/// <summary>
/// Walks a canvas tree in draw order: an object's graphics, then its children; clips and fades applied
/// on the way. Inside a clipping rect, graphics lying wholly outside it are skipped, so a long scroll
/// list costs only its visible rows.
/// </summary>
internal static class CanvasDrawer
{
    /// <summary>
    /// Only a filler for the first call: the clip is not read while clipping is false.
    /// </summary>
    private static readonly Rect NoClip = new(float.MinValue / 4f, float.MinValue / 4f, float.MaxValue / 2f, float.MaxValue / 2f);

    public static void Draw(Canvas canvas, DrawContext context)
    {
        // A nested canvas that draws as its own layer still sits in the root canvas's space.
        var toCanvas = canvas.RootCanvas().Transform.WorldToLocal;
        // The left matrix applies first: world to root canvas space, then canvas space to screen
        // pixels.
        DrawNode(canvas.GameObject, canvas, context, toCanvas * context.ToScreen, NoClip, clipping: false);
    }

    private static void DrawNode(GameObject go, Canvas canvas, DrawContext context, in Matrix3x2 worldToScreen, Rect clip, bool clipping)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var components = go.Components;
        var alphaBefore = context.Alpha;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // A nested layer is drawn by its own DrawOverlay, so its subtree is left out here
                // to avoid drawing it twice. A group earlier in the list may already have changed
                // the alpha, hence the reset.
                case Canvas nested when !ReferenceEquals(nested, canvas) && nested.IsActiveAndEnabled && nested.IsLayer:
                    context.Alpha = alphaBefore;
                    return;
                case CanvasGroup group when group.IsActiveAndEnabled:
                    // Under a parent alpha of 0.5, a group of 0.4 gives 0.2, or 0.4 if it ignores
                    // parent groups.
                    context.Alpha = (group.IgnoreParentGroups ? 1f : context.Alpha) * group.Alpha;
                    break;
            }
        }

        if (context.Alpha <= 0.001f)
        {
            context.Alpha = alphaBefore;
            return;
        }

        var toScreen = go.Transform.LocalToWorld * worldToScreen;
        var rt = go.Transform as RectTransform;
        var pushed = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled)
            {
                if (!clipping || rt == null || ScreenBounds(rt.Rect, toScreen).Overlaps(clip))
                {
                    g.Draw(context, toScreen);
                }
            }
            else if (components[i] is IUiClipper { ClipsChildren: true } && rt != null && !pushed)
            {
                // Clipping starts at the clipper's place in the component list: graphics listed
                // before it on this object are already drawn, later ones and the children are
                // clipped.
                var bounds = ScreenBounds(rt.Rect, toScreen);
                context.List.PushClip(bounds);
                clip = clipping ? clip.Intersect(bounds) : bounds;
                clipping = true;
                pushed = true;
            }
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i].GameObject, canvas, context, worldToScreen, clip, clipping);
        }

        if (pushed)
        {
            context.List.PopClip();
        }

        context.Alpha = alphaBefore;
    }

    /// <summary>
    /// Takes all four corners because the canvas matrix flips y and an element may be rotated, so
    /// the transformed Min and Max need not be the extremes.
    /// </summary>
    internal static Rect ScreenBounds(Rect local, in Matrix3x2 toScreen)
    {
        var a = Vector2.Transform(local.Min, toScreen);
        var b = Vector2.Transform(local.Max, toScreen);
        var c = Vector2.Transform(new Vector2(local.XMin, local.YMax), toScreen);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMin), toScreen);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }
}
