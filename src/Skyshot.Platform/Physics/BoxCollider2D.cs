/*
 * Gives the base collider one box shape, and passes size changes through SetShape, which rebuilds
 * the fixtures while the collider is attached.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Skyshot.Platform.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D, IRecyclable
{
    private Vector2 _size = Vector2.One;

    public void ResetLike(Component template)
    {
        var t = (BoxCollider2D)template;
        ResetColliderLike(t);
        // Set through the property: a differing size discards the fixtures kept for reuse, an
        // equal one leaves them.
        Size = t._size;
    }

    public Vector2 Size
    {
        get => _size;
        set => SetShape(ref _size, value);
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        if (!(_size.X > 0f && _size.Y > 0f))
        {
            Log.Warning($"{this}: box size {_size} is not positive; it collides with nothing");
            return;
        }

        ShapeFactory.AddBox(shapes, toBody, Offset, _size);
    }
}
