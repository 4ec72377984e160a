/*
 * Packs rectangles into one square texture, left to right along shelves stacked from row 0. Space
 * is reclaimed only by emptying the whole page, so ShapeAtlas drops its records of that page
 * first.
 */
using System.Runtime.InteropServices;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.Animation;

/// <summary>One texture filled shelf by shelf: rows of paintings of about the same height.</summary>
internal sealed class ShapeAtlasPage(Texture texture)
{
    private readonly List<(int Y, int Height, int Used)> _shelves = [];
    private int _bottom;

    public Texture Texture { get; } = texture;

    public int LastUsed { get; set; }

    public bool TryPlace(int width, int shelfHeight, out int x, out int y)
    {
        // The span gives refs into the list's storage, so Used is updated in place; Add must stay
        // after the loop.
        var shelves = CollectionsMarshal.AsSpan(_shelves);
        for (var i = 0; i < shelves.Length; i++)
        {
            ref var shelf = ref shelves[i];
            // Equality suffices as the caller rounds heights up to multiples of 8: 33 and 40 share
            // a shelf.
            if (shelf.Height == shelfHeight && shelf.Used + width <= ShapeAtlas.PageSize)
            {
                x = shelf.Used;
                y = shelf.Y;
                shelf.Used += width;
                return true;
            }
        }

        if (_bottom + shelfHeight <= ShapeAtlas.PageSize)
        {
            x = 0;
            y = _bottom;
            _shelves.Add((_bottom, shelfHeight, width));
            _bottom += shelfHeight;
            return true;
        }

        x = y = 0;
        return false;
    }

    public void Empty()
    {
        _shelves.Clear();
        _bottom = 0;
        Array.Clear(Texture.Pixels);
        Texture.MarkChanged();
    }
}
