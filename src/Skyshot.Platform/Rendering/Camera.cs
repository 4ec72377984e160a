using System.Numerics;

namespace Skyshot.Platform.Rendering;

/// <summary>
/// An orthographic camera looking at the world. <see cref="OrthographicSize"/> is half the visible
/// height in world units. Screen positions are pixels with the origin bottom-left (y up).
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = ScreenAdapter.DesignHeight / 200f;

    public Color BackgroundColor { get; set; } = new(0.12f, 0.14f, 0.2f);

    /// <summary>The camera tagged "MainCamera", else the first active camera.</summary>
    public static Camera? Main => RenderSystem.For(Engine.Current).MainCamera;

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var s = ScreenSize();
        var ppu = s.Y / (2f * OrthographicSize);
        return Transform.Position + (screen - s * 0.5f) / ppu;
    }

    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var s = ScreenSize();
        var ppu = s.Y / (2f * OrthographicSize);
        return (world - Transform.Position) * ppu + s * 0.5f;
    }

    /// <summary>The visible world rectangle.</summary>
    public Rect WorldBounds
    {
        get
        {
            var s = ScreenSize();
            var halfHeight = OrthographicSize;
            var halfWidth = halfHeight * s.X / s.Y;
            var c = Transform.Position;
            return new Rect(c.X - halfWidth, c.Y - halfHeight, halfWidth * 2f, halfHeight * 2f);
        }
    }

    /// <summary>World to screen pixels with y down, the draw list's space.</summary>
    internal Matrix3x2 WorldToDrawMatrix()
    {
        var s = ScreenSize();
        var ppu = s.Y / (2f * OrthographicSize);
        var c = Transform.Position;
        return Matrix3x2.CreateTranslation(-c) * Matrix3x2.CreateScale(ppu, -ppu) * Matrix3x2.CreateTranslation(s.X * 0.5f, s.Y * 0.5f);
    }

    internal float PixelsPerUnit => ScreenSize().Y / (2f * OrthographicSize);

    protected internal override void OnEnable() => RenderSystem.For(GameObject.Engine).AddCamera(this);

    protected internal override void OnDisable() => RenderSystem.For(GameObject.Engine).RemoveCamera(this);

    private Vector2 ScreenSize()
    {
        var screen = RenderSystem.For(GameObject.Engine).Screen;
        return new Vector2(screen.Width, screen.Height);
    }
}
