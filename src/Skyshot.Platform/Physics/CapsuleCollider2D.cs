/*
 * Builds a capsule as a box between two circles, or as a single circle when it has no straight
 * part, and rebuilds it through SetShape when size or direction changes while attached.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Skyshot.Platform.Physics;

/// <summary>
/// A capsule filling <see cref="Size"/>: a rectangle with half-circle ends along <see cref="Direction"/>.
/// When the length is no greater than the width it is a circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D, IRecyclable
{
    private Vector2 _size = new(0.5f, 1f);
    private CapsuleDirection2D _direction = CapsuleDirection2D.Vertical;

    public void ResetLike(Component template)
    {
        var t = (CapsuleCollider2D)template;
        ResetColliderLike(t);
        Size = t._size;
        Direction = t._direction;
    }

    public Vector2 Size
    {
        get => _size;
        set => SetShape(ref _size, value);
    }

    public CapsuleDirection2D Direction
    {
        get => _direction;
        set => SetShape(ref _direction, value);
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        if (!(_size.X > 0f && _size.Y > 0f))
        {
            Log.Warning($"{this}: capsule size {_size} is not positive; it collides with nothing");
            return;
        }

        var vertical = _direction == CapsuleDirection2D.Vertical;
        var width = vertical ? _size.X : _size.Y;
        var length = vertical ? _size.Y : _size.X;
        var radius = width * 0.5f;
        // Distance from the centre to each end circle's centre: the default 0.5 by 1 gives 0.5 -
        // 0.25 = 0.25.
        var halfStraight = length * 0.5f - radius;
        // A vertical 1 by 0.5 gives 0.25 - 0.5 = -0.25, which leaves no box to build, so one
        // circle of radius 0.5 is used.
        if (halfStraight <= 1e-4f)
        {
            ShapeFactory.AddCircle(shapes, toBody, Offset, MathF.Max(width, length) * 0.5f);
            return;
        }

        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        // Covers only the straight part, 0.5 by 0.5 for the default size; the circles at 0.25
        // either side bring the length back to 1.
        var middle = vertical ? new Vector2(width, 2f * halfStraight) : new Vector2(2f * halfStraight, width);
        ShapeFactory.AddBox(shapes, toBody, Offset, middle);
        ShapeFactory.AddCircle(shapes, toBody, Offset + axis * halfStraight, radius);
        ShapeFactory.AddCircle(shapes, toBody, Offset - axis * halfStraight, radius);
    }
}
