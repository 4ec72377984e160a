using System.Numerics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.UI;

/// <summary>Walks a canvas tree in draw order: an object's graphics, then its children; clips and fades applied on the way.</summary>
internal static class CanvasDrawer
{
    public static void Draw(Canvas canvas, DrawContext context)
    {
        var toCanvas = canvas.Transform.WorldToLocal;
        DrawNode(canvas.GameObject, canvas, context, toCanvas * context.ToScreen);
    }

    private static void DrawNode(GameObject go, Canvas canvas, DrawContext context, in Matrix3x2 worldToScreen)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var components = go.Components;
        var alphaBefore = context.Alpha;
        var clipped = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas nested when !ReferenceEquals(nested, canvas) && nested.IsActiveAndEnabled && nested.IsLayer:
                    context.Alpha = alphaBefore;
                    return;
                case CanvasGroup group when group.IsActiveAndEnabled:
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
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled)
            {
                g.Draw(context, toScreen);
            }
            else if (components[i] is IUiClipper { ClipsChildren: true } && go.Transform is RectTransform rt)
            {
                context.List.PushClip(ScreenBounds(rt.Rect, toScreen));
                clipped = true;
            }
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i].GameObject, canvas, context, worldToScreen);
        }

        if (clipped)
        {
            context.List.PopClip();
        }

        context.Alpha = alphaBefore;
    }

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
