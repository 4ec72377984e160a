/*
 * Paints vector parts into a SkeletonBuilder, giving each part a slot of its own. Every paint
 * method first calls Next, which creates the slot on the bone and records its name, and then adds
 * the shape under that same name. The methods return the painter for chaining, and the order of
 * the calls is the drawing order.
 */
using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Animation;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// Adds vector parts to a rig one slot per part, in drawing order, each with an outline in a deeper
/// tone of its fill unless told otherwise.
/// </summary>
internal sealed class RigPainter(SkeletonBuilder rig, float outlineWidth)
{
    private readonly List<string> _slots = [];
    /// <summary>
    /// Counts explicitly named parts too, so automatic numbers can skip: "arm", then a part with
    /// its own slot name, then "arm" again gives "arm-0" and "arm-2".
    /// </summary>
    private int _count;

    public SkeletonBuilder Rig => rig;

    public float OutlineWidth => outlineWidth;

    /// <summary>The slots painted so far, back to front.</summary>
    public IReadOnlyList<string> Slots => _slots;

    public RigPainter Rect(string bone, float width, float height, Color fill, float x = 0f, float y = 0f, float rotation = 0f, float radius = 0f, bool outline = true, string? slot = null, bool startEmpty = false)
    {
        var name = Next(bone, slot, startEmpty);
        // The corner radius is capped at half the shorter side: a 0.2 by 0.1 rectangle asked for
        // 0.08 gets 0.05.
        rig.Rectangle(name, name, width, height, fill, x, y, rotation, MathF.Min(radius, MathF.Min(width, height) * 0.5f), outline ? ArtColor.Outline(fill) : null, outline ? outlineWidth : 0f);
        return this;
    }

    public RigPainter Circle(string bone, float radius, Color fill, float x = 0f, float y = 0f, bool outline = true, string? slot = null)
    {
        var name = Next(bone, slot);
        rig.Circle(name, name, radius, fill, x, y, outline ? ArtColor.Outline(fill) : null, outline ? outlineWidth : 0f);
        return this;
    }

    public RigPainter Poly(string bone, Color fill, Vector2[] points, float radius = 0f, bool outline = true, string? slot = null)
    {
        var name = Next(bone, slot);
        rig.Polygon(name, name, fill, points, radius, outline ? ArtColor.Outline(fill) : null, outline ? outlineWidth : 0f);
        return this;
    }

    private string Next(string bone, string? slot, bool startEmpty = false)
    {
        var name = slot ?? bone + "-" + _count;
        _count++;
        // With startEmpty the slot shows nothing at first, yet the caller still adds the shape
        // under the slot's name, so it can be attached later.
        rig.Slot(name, bone, startEmpty ? null : name, startEmpty: startEmpty);
        _slots.Add(name);
        return name;
    }
}
