/*
 * Walks a posed skeleton's slots and writes two parallel results: a flat list of world-space
 * points, and draw items that each name a range of it. Build picks the slots to draw and works out
 * their colours, while TransformInto appends the mapped points. Bone matrices are read as they
 * stand, so Skeleton.UpdateWorldTransform must run after any pose change and before Build. Both
 * lists belong to the caller, and the next Build into them invalidates earlier ranges.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Skyshot.Platform.Animation;

/// <summary>Turns a posed skeleton into drawable geometry, slot by slot in draw order.</summary>
public static class SkeletonGeometry
{
    /// <summary>
    /// Fills <paramref name="items"/> and <paramref name="points"/> (both cleared first) with the geometry of
    /// every slot that shows an attachment and is not fully transparent, mapped through
    /// <paramref name="skeletonToWorld"/>. Reusing the lists keeps this free of allocations.
    /// </summary>
    public static void Build(Skeleton skeleton, Matrix3x2 skeletonToWorld, List<SkeletonDrawItem> items, List<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(points);
        items.Clear();
        points.Clear();

        var worldMirrored = skeletonToWorld.GetDeterminant() < 0f;
        var slots = skeleton.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var attachment = slot.Attachment;
            if (attachment == null)
            {
                continue;
            }

            var tint = skeleton.Color * slot.Color;
            var bone = slot.Bone;
            // Row vectors apply the left matrix first: bone space to skeleton space, then to
            // world.
            var toWorld = bone.SkeletonMatrix * skeletonToWorld;
            // Two mirrors cancel out: a mirrored bone under a mirrored object counts as
            // unmirrored.
            var mirrored = bone.IsWorldMirrored ^ worldMirrored;
            // Taken before any points are appended, so it is the index of this slot's first point.
            var first = points.Count;

            switch (attachment)
            {
                case RegionAttachment region:
                {
                    var color = tint * region.Color;
                    if (color.A <= 0f)
                    {
                        // Moves on to the next slot before any points are added, so no points are
                        // left without an item.
                        continue;
                    }

                    TransformInto(points, region.LocalCorners, toWorld);

                    items.Add(new SkeletonDrawItem(SkeletonDrawKind.Region, slot, region, first, 4, color, null, 0f, mirrored, tint, toWorld));
                    break;
                }

                case ShapeAttachment shape:
                {
                    var fill = tint * shape.FillColor;
                    var outline = shape.OutlineColor is { } o ? tint * o : (Color?)null;
                    // A shape with a transparent fill is still kept if its outline shows.
                    if (fill.A <= 0f && (outline == null || outline.Value.A <= 0f))
                    {
                        continue;
                    }

                    TransformInto(points, shape.Points, toWorld);

                    // Outline thickness follows the bone's average scale.
                    var width = shape.OutlineWidth * MathF.Sqrt(MathF.Abs(toWorld.GetDeterminant()));
                    // With a bone scaled 2 by 0.5 the determinant is 1, so the outline keeps its
                    // width.
                    items.Add(new SkeletonDrawItem(SkeletonDrawKind.Shape, slot, shape, first, shape.Points.Length, fill, outline, width, mirrored, tint, toWorld));
                    break;
                }
            }
        }
    }

    private static void TransformInto(List<Vector2> points, ReadOnlySpan<Vector2> local, Matrix3x2 toWorld)
    {
        var first = points.Count;
        CollectionsMarshal.SetCount(points, first + local.Length);
        // The span must be taken after SetCount, which may reallocate the list's storage and leave
        // an older span on the old array.
        var target = CollectionsMarshal.AsSpan(points).Slice(first, local.Length);
        for (var i = 0; i < local.Length; i++)
        {
            target[i] = Vector2.Transform(local[i], toWorld);
        }
    }
}
