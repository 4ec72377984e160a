using SkiaSharp;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Text;
using Texture = Skyshot.Platform.Rendering.Texture;

namespace Skyshot.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list on the CPU with Skia, for frames without a window (headless screenshots,
/// tests). It follows <see cref="DrawListRenderer"/>: triangles are vertex colour × texture in
/// premultiplied alpha over the frame, grayscale runs use the texture's luminance, clips are whole-pixel
/// rectangles, text comes from the game's font files. Edges are antialiased by drawing at
/// <see cref="Supersampling"/>× the size and averaging each block, as the window's multisampling does.
/// </summary>
internal sealed class SoftwareRenderer : IDisposable
{
    /// <summary>2×2 samples a pixel: the window's 4× multisampling.</summary>
    public const int DefaultSupersampling = 2;

    // Beyond this many samples (about 256 MB of canvas) the factor is lowered rather than the frame refused.
    private const long MaxSamples = 64L * 1024 * 1024;

    private readonly SkiaTextureCache _textures = new();
    private readonly SkiaTextRenderer _text;
    private readonly Stack<SKRectI> _clips = new();
    // Without a shader Skia blends the vertex colours with the paint colour, so that must be white.
    private readonly SKPaint _colourPaint = new() { Color = SKColors.White };
    private readonly SKPaint _texturePaint = new() { Color = SKColors.White };

    /// <param name="fonts">The faces text is drawn with; null uses the game's <see cref="Fonts.Library"/>.</param>
    /// <param name="supersampling">Samples per pixel along each axis (1: no antialiasing).</param>
    public SoftwareRenderer(FontLibrary? fonts = null, int supersampling = DefaultSupersampling)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(supersampling, 1);
        Supersampling = supersampling;
        _text = new SkiaTextRenderer(fonts);
    }

    public int Supersampling { get; }

    /// <summary>Draws the list into a new opaque <paramref name="width"/>×<paramref name="height"/> RGBA bitmap, which the caller owns.</summary>
    public SKBitmap Render(DrawList list, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var factor = Supersampling;
        while (factor > 1 && (long)width * height * factor * factor > MaxSamples)
        {
            factor--;
        }

        var canvasBitmap = new SKBitmap(new SKImageInfo(width * factor, height * factor, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(canvasBitmap))
        {
            canvas.Scale(factor);
            Draw(canvas, list, width, height);
        }

        if (factor == 1)
        {
            return canvasBitmap;
        }

        using (canvasBitmap)
        {
            return BoxDownsampler.Downsample(canvasBitmap, factor);
        }
    }

    public void Dispose()
    {
        _textures.Dispose();
        _text.Dispose();
        _colourPaint.Dispose();
        _texturePaint.Dispose();
    }

    private static SKRectI ToPixelRect(Skyshot.Platform.Rect clip)
    {
        // Whole pixels as the window's scissor takes them: the corner floored, the size rounded up.
        var left = (int)MathF.Floor(clip.X);
        var top = (int)MathF.Floor(clip.Y);
        return new SKRectI(left, top, left + Math.Max(0, (int)MathF.Ceiling(clip.Width)), top + Math.Max(0, (int)MathF.Ceiling(clip.Height)));
    }

    private void Draw(SKCanvas canvas, DrawList list, int width, int height)
    {
        var clear = list.ClearColor;
        canvas.Clear(new SKColorF(Math.Clamp(clear.R, 0f, 1f), Math.Clamp(clear.G, 0f, 1f), Math.Clamp(clear.B, 0f, 1f), 1f));
        _clips.Clear();
        var clip = new SKRectI(0, 0, width, height);
        var vertices = list.Vertices;
        var texts = list.Texts;
        foreach (ref readonly var cmd in list.Commands)
        {
            switch (cmd.Kind)
            {
                case DrawCommandKind.Triangles:
                    if (!clip.IsEmpty)
                    {
                        DrawTriangles(canvas, vertices, cmd);
                    }

                    break;
                case DrawCommandKind.Text:
                    if (!clip.IsEmpty && (uint)cmd.TextIndex < (uint)texts.Length)
                    {
                        _text.Draw(canvas, texts[cmd.TextIndex]);
                    }

                    break;
                case DrawCommandKind.PushClip:
                    _clips.Push(clip);
                    clip = SKRectI.Intersect(clip, ToPixelRect(cmd.Clip));
                    canvas.Save();
                    canvas.ClipRect(clip, SKClipOperation.Intersect, antialias: false);
                    break;
                case DrawCommandKind.PopClip:
                    if (_clips.Count > 0)
                    {
                        clip = _clips.Pop();
                        canvas.Restore();
                    }

                    break;
            }
        }
    }

    private void DrawTriangles(SKCanvas canvas, ReadOnlySpan<DrawVertex> all, in DrawCommand cmd)
    {
        var count = cmd.VertexCount - cmd.VertexCount % 3;
        if (count < 3 || cmd.VertexStart < 0 || cmd.VertexStart + count > all.Length)
        {
            return;
        }

        var source = all.Slice(cmd.VertexStart, count);
        var texture = cmd.Texture ?? Texture.White;
        var textured = !ReferenceEquals(texture, Texture.White);
        var positions = new SKPoint[count];
        var colours = new SKColor[count];
        var uvs = textured ? new SKPoint[count] : null;
        for (var i = 0; i < count; i++)
        {
            ref readonly var v = ref source[i];
            positions[i] = new SKPoint(v.Position.X, v.Position.Y);
            colours[i] = PackedColor.ToSkColor(v.Color);
            if (uvs != null)
            {
                // Skia samples a shader in its image's pixels; the draw list's coordinates are 0..1.
                uvs[i] = new SKPoint(v.Uv.X * texture.Width, v.Uv.Y * texture.Height);
            }
        }

        using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, uvs, colours);
        if (uvs == null)
        {
            canvas.DrawVertices(mesh, SKBlendMode.Modulate, _colourPaint);
            return;
        }

        var image = _textures.Get(texture, cmd.Grayscale);
        var sampling = new SKSamplingOptions(texture.Smooth ? SKFilterMode.Linear : SKFilterMode.Nearest);
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
        _texturePaint.Shader = shader;
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, _texturePaint);
        _texturePaint.Shader = null;
    }
}
