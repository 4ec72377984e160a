using System.Numerics;

namespace Skyshot.Platform.UI;

/// <summary>Shorthands for building UI object trees in code.</summary>
public static class UiObject
{
    /// <summary>A new active UI object with a rect transform under <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, Transform? parent)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<RectTransform>();
    }

    public static RectTransform Create(string name, Transform? parent, Vector2 size, Vector2 position = default)
    {
        var rt = Create(name, parent);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public static T Add<T>(this RectTransform rt) where T : Component, new() => rt.GameObject.AddComponent<T>();

    public static RectTransform RectTransform(this Component c) =>
        c.Transform as RectTransform ?? throw new InvalidOperationException($"{c.GameObject.Name} has no rect transform");
}
