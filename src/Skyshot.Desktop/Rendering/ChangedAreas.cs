using Microsoft.Xna.Framework;

namespace Skyshot.Desktop.Rendering;

/// <summary>
/// Gathers the boxes of what changed in a frame into a few rectangles: boxes near each other join one
/// rectangle, and beyond <see cref="MaxRectangles"/> the two whose union wastes least are joined. Two
/// columns of breathing heroes so stay two narrow rectangles rather than one box across the screen.
/// </summary>
internal sealed class ChangedAreas
{
    public const int MaxRectangles = 6;

    /// <summary>Boxes this close (screen pixels) join: drawing a thin strip twice costs more than drawing it once more.</summary>
    private const int JoinDistance = 16;

    /// <summary>Room for the antialiased edge and glyph overhang beyond a box.</summary>
    private const int Padding = 2;

    private readonly List<Rectangle> _rectangles = new(MaxRectangles + 1);

    /// <summary>The rectangles, padded and clamped to the frame by <see cref="Finish"/>; valid until the next <see cref="Clear"/>.</summary>
    public IReadOnlyList<Rectangle> Rectangles => _rectangles;

    public void Clear() => _rectangles.Clear();

    /// <summary>Adds the box from (left, top) to (right, bottom); an empty or inverted box adds nothing.</summary>
    public void Add(float left, float top, float right, float bottom)
    {
        if (!(right >= left && bottom >= top))
        {
            return;
        }

        var l = (int)MathF.Floor(Math.Max(left, -1e6f));
        var t = (int)MathF.Floor(Math.Max(top, -1e6f));
        var box = new Rectangle(l, t, (int)MathF.Ceiling(Math.Min(right, 1e6f)) - l, (int)MathF.Ceiling(Math.Min(bottom, 1e6f)) - t);
        Add(box);
    }

    public void Add(Rectangle box)
    {
        for (var i = 0; i < _rectangles.Count; i++)
        {
            if (Near(_rectangles[i], box))
            {
                _rectangles[i] = Rectangle.Union(_rectangles[i], box);
                JoinAround(i);
                return;
            }
        }

        _rectangles.Add(box);
        if (_rectangles.Count > MaxRectangles)
        {
            JoinCheapestPair();
        }
    }

    /// <summary>Pads every rectangle, clamps it to the frame, drops what falls outside; returns the pixels covered (overlaps counted twice).</summary>
    public long Finish(int width, int height)
    {
        long covered = 0;
        for (var i = _rectangles.Count - 1; i >= 0; i--)
        {
            var r = _rectangles[i];
            var left = Math.Clamp(r.Left - Padding, 0, width);
            var top = Math.Clamp(r.Top - Padding, 0, height);
            var right = Math.Clamp(r.Right + Padding, 0, width);
            var bottom = Math.Clamp(r.Bottom + Padding, 0, height);
            if (right <= left || bottom <= top)
            {
                _rectangles.RemoveAt(i);
                continue;
            }

            _rectangles[i] = new Rectangle(left, top, right - left, bottom - top);
            covered += (long)(right - left) * (bottom - top);
        }

        return covered;
    }

    private static bool Near(Rectangle a, Rectangle b) =>
        a.Left - JoinDistance <= b.Right && b.Left - JoinDistance <= a.Right
        && a.Top - JoinDistance <= b.Bottom && b.Top - JoinDistance <= a.Bottom;

    /// <summary>A rectangle that grew may now reach others: join them into it until none is near.</summary>
    private void JoinAround(int index)
    {
        var joined = true;
        while (joined)
        {
            joined = false;
            for (var j = _rectangles.Count - 1; j >= 0; j--)
            {
                if (j != index && Near(_rectangles[index], _rectangles[j]))
                {
                    _rectangles[index] = Rectangle.Union(_rectangles[index], _rectangles[j]);
                    _rectangles.RemoveAt(j);
                    if (j < index)
                    {
                        index--;
                    }

                    joined = true;
                }
            }
        }
    }

    private void JoinCheapestPair()
    {
        var best = (A: 0, B: 1);
        var bestWaste = long.MaxValue;
        for (var a = 0; a < _rectangles.Count; a++)
        {
            for (var b = a + 1; b < _rectangles.Count; b++)
            {
                var waste = Area(Rectangle.Union(_rectangles[a], _rectangles[b])) - Area(_rectangles[a]) - Area(_rectangles[b]);
                if (waste < bestWaste)
                {
                    bestWaste = waste;
                    best = (a, b);
                }
            }
        }

        _rectangles[best.A] = Rectangle.Union(_rectangles[best.A], _rectangles[best.B]);
        _rectangles.RemoveAt(best.B);
        JoinAround(best.A);
    }

    private static long Area(Rectangle r) => (long)r.Width * r.Height;
}
