using System.Runtime.InteropServices;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.Animation;

/// <summary>
/// Rig shapes painted once and drawn as textured quads while their bone only moves and turns: a hero's
/// tessellated parts cost some ten thousand vertices a frame, their paintings a few hundred. Shapes are
/// painted per step of on-screen scale (an eighth of a doubling, so a drawn quad is at most 4.5 % off
/// the scale it was painted at) into shared pages, a limited number of texels a frame; a shape not
/// painted yet is drawn as geometry meanwhile. When every page is full the one used longest ago is
/// emptied and painted again as needed.
/// </summary>
internal sealed class ShapeAtlas
{
    public const int PageSize = 1024;
    public const int MaxPages = 4;

    /// <summary>Texels; larger paintings stay geometry (close-ups are rare and would crowd the pages out).</summary>
    public const int MaxPaintedSize = 320;

    /// <summary>Texels painted a frame at most, so a screen full of new heroes spreads its painting.</summary>
    public const int FrameTexelBudget = 256 * 1024;

    private const int StepsPerDoubling = 8;
    private const int ShelfRounding = 8;

    private readonly List<ShapeAtlasPage> _pages = [];
    private readonly Dictionary<PaintedShapeKey, PaintedShape> _shapes = [];
    private int _frame;
    private int _budget = FrameTexelBudget;

    public int PageCount => _pages.Count;

    public Texture PageTexture(int page) => _pages[page].Texture;

    public void BeginFrame()
    {
        _frame++;
        _budget = FrameTexelBudget;
    }

    /// <summary>
    /// The painting of <paramref name="shape"/> at <paramref name="pixelsPerUnit"/>, painting it now if the frame's
    /// budget allows; false when it is to be drawn as geometry.
    /// </summary>
    public bool TryGet(ShapeAttachment shape, float pixelsPerUnit, out PaintedShape painted)
    {
        painted = default;
        if (!(pixelsPerUnit > 1e-3f) || float.IsInfinity(pixelsPerUnit))
        {
            return false;
        }

        var step = (int)MathF.Round(MathF.Log2(pixelsPerUnit) * StepsPerDoubling);
        var key = new PaintedShapeKey(shape, step);
        ref var found = ref CollectionsMarshal.GetValueRefOrNullRef(_shapes, key);
        if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref found))
        {
            if (found.Width == 0)
            {
                return false; // too large to paint
            }

            _pages[found.Page].LastUsed = _frame;
            painted = found;
            return true;
        }

        var scale = MathF.Pow(2f, (float)step / StepsPerDoubling);
        var (min, width, height) = ShapeRaster.Measure(shape, scale);
        if (width > MaxPaintedSize || height > MaxPaintedSize)
        {
            _shapes[key] = default;
            return false;
        }

        var pixels = width * height;
        if (pixels > _budget)
        {
            return false;
        }

        _budget -= pixels;
        var (page, x, y) = Place(width, height);
        var target = _pages[page];
        ShapeRaster.Paint(shape, scale, min, width, height, target.Texture.Pixels, PageSize, x, y);
        target.Texture.MarkChanged();
        target.LastUsed = _frame;
        painted = new PaintedShape { Page = page, X = x, Y = y, Width = width, Height = height, Min = min, Scale = scale * ShapeRaster.TexelsPerPixel };
        _shapes[key] = painted;
        return true;
    }

    private (int Page, int X, int Y) Place(int width, int height)
    {
        var shelfHeight = (height + ShelfRounding - 1) / ShelfRounding * ShelfRounding;
        for (var i = 0; i < _pages.Count; i++)
        {
            if (_pages[i].TryPlace(width, shelfHeight, out var x, out var y))
            {
                return (i, x, y);
            }
        }

        int index;
        if (_pages.Count < MaxPages)
        {
            index = _pages.Count;
            _pages.Add(new ShapeAtlasPage(new Texture(PageSize, PageSize, name: "rig shapes")));
        }
        else
        {
            index = 0;
            for (var i = 1; i < _pages.Count; i++)
            {
                if (_pages[i].LastUsed < _pages[index].LastUsed)
                {
                    index = i;
                }
            }

            foreach (var (key, shape) in _shapes)
            {
                if (shape.Page == index && shape.Width > 0)
                {
                    _shapes.Remove(key);
                }
            }

            _pages[index].Empty();
        }

        _pages[index].TryPlace(width, shelfHeight, out var px, out var py);
        return (index, px, py);
    }
}
