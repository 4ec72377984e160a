/*
 * Gives the base collider one circle shape, and passes radius changes through SetShape, which
 * rebuilds the fixtures while the collider is attached.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Skyshot.Platform.Physics;

/// <summary>A circle centred on the offset; its radius grows with the larger scale of its object.</summary>
public sealed class CircleCollider2D : Collider2D, IRecyclable
{
    private float _radius = 0.5f;

    public void ResetLike(Component template)
    {
        var t = (CircleCollider2D)template;
        ResetColliderLike(t);
        Radius = t._radius;
    }

    public float Radius
    {
        get => _radius;
        set => SetShape(ref _radius, value);
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        // The negated comparison also catches NaN, which a plain radius <= 0 test would let
        // through to the shape factory.
        if (!(_radius > 0f))
        {
            Log.Warning($"{this}: radius {_radius} is not positive; it collides with nothing");
            return;
        }

        ShapeFactory.AddCircle(shapes, toBody, Offset, _radius);
    }
}
