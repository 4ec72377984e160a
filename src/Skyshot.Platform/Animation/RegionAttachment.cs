using System.Numerics;

namespace Skyshot.Platform.Animation;

/// <summary>
/// A sprite drawn as a quad centred on (X, Y) in bone space. The sprite itself is whatever the renderer
/// uses (texture region, sprite asset); rigs read from JSON only carry its name until
/// <see cref="SkeletonData.ResolveSprites"/> binds it.
/// </summary>
public sealed class RegionAttachment : Attachment
{
    private readonly Vector2[] _corners = new Vector2[4];

    public RegionAttachment(
        string name,
        object? sprite,
        float width,
        float height,
        float x = 0f,
        float y = 0f,
        float rotation = 0f,
        float scaleX = 1f,
        float scaleY = 1f,
        Color? color = null,
        string? spriteName = null)
        : base(name)
    {
        Sprite = sprite;
        SpriteName = spriteName;
        Width = width;
        Height = height;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Color = color ?? Color.White;

        var halfW = width * scaleX * 0.5f;
        var halfH = height * scaleY * 0.5f;
        var offset = new Vector2(x, y);
        _corners[0] = offset + MathUtil.Rotate(new Vector2(-halfW, -halfH), rotation);
        _corners[1] = offset + MathUtil.Rotate(new Vector2(halfW, -halfH), rotation);
        _corners[2] = offset + MathUtil.Rotate(new Vector2(halfW, halfH), rotation);
        _corners[3] = offset + MathUtil.Rotate(new Vector2(-halfW, halfH), rotation);
    }

    /// <summary>The renderer's sprite object; null until bound.</summary>
    public object? Sprite { get; set; }

    /// <summary>The asset name of the sprite, used to bind it after loading; may be null for rigs built in code.</summary>
    public string? SpriteName { get; }

    public float X { get; }

    public float Y { get; }

    public float Rotation { get; }

    public float Width { get; }

    public float Height { get; }

    public float ScaleX { get; }

    public float ScaleY { get; }

    public Color Color { get; }

    /// <summary>Corners in bone space: bottom-left, bottom-right, top-right, top-left of the sprite.</summary>
    public ReadOnlySpan<Vector2> LocalCorners => _corners;
}
