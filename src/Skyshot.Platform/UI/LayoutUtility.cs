namespace Skyshot.Platform.UI;

/// <summary>
/// Reads the combined layout wishes of an object: a <see cref="LayoutElement"/> value that is set wins;
/// otherwise the largest value of the object's other layout elements; the preferred size is never below the minimum.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, Axis axis) => Read(rt, axis, Kind.Min);

    public static float GetPreferredSize(RectTransform rt, Axis axis) =>
        MathF.Max(Read(rt, axis, Kind.Min), Read(rt, axis, Kind.Preferred));

    public static float GetFlexibleSize(RectTransform rt, Axis axis) => Read(rt, axis, Kind.Flexible);

    public static bool IgnoresLayout(RectTransform rt)
    {
        var components = rt.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutElement { IgnoreLayout: true } e && e.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static float Read(RectTransform rt, Axis axis, Kind kind)
    {
        var components = rt.GameObject.Components;
        var best = 0f;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled)
            {
                continue;
            }

            var value = kind switch
            {
                Kind.Min => element.GetMinSize(axis),
                Kind.Preferred => element.GetPreferredSize(axis),
                _ => element.GetFlexibleSize(axis),
            };
            if (element is LayoutElement && value >= 0f)
            {
                return value;
            }

            best = MathF.Max(best, value);
        }

        return best;
    }

    private enum Kind
    {
        Min,
        Preferred,
        Flexible,
    }
}
