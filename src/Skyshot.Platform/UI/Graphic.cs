using System.Numerics;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Tweening;

namespace Skyshot.Platform.UI;

/// <summary>Base of every visible UI element: a colour, a raycast flag and geometry inside the rect.</summary>
public abstract class Graphic : Component, IColorTarget, IFadeTarget
{
    public virtual Color Color { get; set; } = Color.White;

    /// <summary>The colour's opacity (what fade tweens drive).</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>
    /// A multiplier over <see cref="Color"/> owned by state transitions (a button's hover and press tint),
    /// so they never overwrite the colour the screen chose.
    /// </summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether pointer hits stop at this element (and reach its handlers).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => this.RectTransform();

    /// <summary>The colour geometry is drawn with before the canvas-group fade.</summary>
    protected Color DrawColor => Color * Tint;

    /// <summary>
    /// Emits the element's geometry. <paramref name="toScreen"/> maps the element's local space
    /// (design pixels around its pivot) to screen pixels.
    /// </summary>
    public abstract void Draw(DrawContext context, in Matrix3x2 toScreen);

    /// <summary>Whether a point in local space counts as a hit (the rect by default).</summary>
    public virtual bool HitTest(Vector2 localPoint) => RectTransform.Rect.Contains(localPoint);

    protected internal override void Awake()
    {
        if (Transform is not Skyshot.Platform.UI.RectTransform)
        {
            GameObject.AddComponent<RectTransform>();
        }
    }

    /// <summary>Adds the rect as one quad with the given texture coordinates.</summary>
    protected void AddRectQuad(DrawContext context, in Matrix3x2 toScreen, Rect rect, Texture? texture, Vector2 uvMin, Vector2 uvMax, uint color)
    {
        context.List.AddQuad(texture,
            Vector2.Transform(new Vector2(rect.XMin, rect.YMax), toScreen),
            Vector2.Transform(new Vector2(rect.XMax, rect.YMax), toScreen),
            Vector2.Transform(new Vector2(rect.XMax, rect.YMin), toScreen),
            Vector2.Transform(new Vector2(rect.XMin, rect.YMin), toScreen),
            uvMin, new Vector2(uvMax.X, uvMin.Y), uvMax, new Vector2(uvMin.X, uvMax.Y), color);
    }

    /// <summary>Screen pixels per local design pixel under <paramref name="toScreen"/> (the canvas scale times any UI scaling).</summary>
    protected static float ScreenScale(in Matrix3x2 toScreen) => MathF.Sqrt(MathF.Abs(toScreen.GetDeterminant()));
}
