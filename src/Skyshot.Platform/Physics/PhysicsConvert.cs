using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Skyshot.Platform.Physics;

/// <summary>
/// Conversions between the engine's placement and the physics bodies. A body's angle is the world
/// rotation of its object, negated for a mirrored object: a mirrored object turns the other way, so
/// the shape keeps its mirrored geometry in body space and the body turns as the picture does.
/// </summary>
internal static class PhysicsConvert
{
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    public static (Vector2 Position, float Angle) PoseOf(Transform transform)
    {
        var degrees = transform.IsMirrored ? -transform.Rotation : transform.Rotation;
        return (transform.Position, degrees * MathUtil.Deg2Rad);
    }

    public static float ToTransformRotation(Transform transform, float bodyAngle)
    {
        var degrees = bodyAngle * MathUtil.Rad2Deg;
        return transform.IsMirrored ? -degrees : degrees;
    }

    public static void ApplyPose(Transform transform, Vector2 position, float bodyAngle)
    {
        transform.Position = position;
        transform.Rotation = ToTransformRotation(transform, bodyAngle);
    }

    /// <summary>Maps the transform's local points into the space of a body placed at the given pose.</summary>
    public static Matrix3x2 ToBodySpace(Transform transform, Vector2 bodyPosition, float bodyAngle) =>
        transform.LocalToWorld * Matrix3x2.CreateTranslation(-bodyPosition) * Matrix3x2.CreateRotation(-bodyAngle);

    public static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b)
    {
        const float tolerance = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) <= tolerance && MathF.Abs(a.M12 - b.M12) <= tolerance
            && MathF.Abs(a.M21 - b.M21) <= tolerance && MathF.Abs(a.M22 - b.M22) <= tolerance
            && MathF.Abs(a.M31 - b.M31) <= tolerance && MathF.Abs(a.M32 - b.M32) <= tolerance;
    }

    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
