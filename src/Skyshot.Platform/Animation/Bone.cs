using System.Numerics;

namespace Skyshot.Platform.Animation;

/// <summary>
/// A bone of one skeleton instance: the local pose the animations write, and the transform into skeleton
/// space worked out by <see cref="Skeleton.UpdateWorldTransform"/>. Skeleton space already includes the
/// skeleton's own scale (a negative ScaleX mirrors the rig); the object's transform maps it into the world.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Skeleton skeleton, Bone? parent)
    {
        Data = data;
        Skeleton = skeleton;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Skeleton Skeleton { get; }

    public Bone? Parent { get; }

    public string Name => Data.Name;

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Local rotation in degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    // The 2x2 part of the bone-to-skeleton transform in column form: x' = A x + B y + WorldX, y' = C x + D y + WorldY.
    public float A { get; private set; }

    public float B { get; private set; }

    public float C { get; private set; }

    public float D { get; private set; }

    public float WorldX { get; private set; }

    public float WorldY { get; private set; }

    public Vector2 WorldPosition => new(WorldX, WorldY);

    /// <summary>Direction of the bone's x axis in skeleton space, in degrees (180 for an unturned bone of a mirrored rig).</summary>
    public float WorldRotation => MathF.Atan2(C, A) * MathUtil.Rad2Deg;

    public float WorldScaleX => MathF.Sqrt(A * A + C * C);

    public float WorldScaleY => MathF.Sqrt(B * B + D * D);

    /// <summary>True when the bone's frame is mirrored in skeleton space (an odd number of negative scales).</summary>
    public bool IsWorldMirrored => A * D - B * C < 0f;

    /// <summary>Bone-to-skeleton transform for row vectors, composable with <see cref="Transform.LocalToWorld"/>.</summary>
    public Matrix3x2 SkeletonMatrix => new(A, C, B, D, WorldX, WorldY);

    public Vector2 LocalToSkeleton(Vector2 local) =>
        new(A * local.X + B * local.Y + WorldX, C * local.X + D * local.Y + WorldY);

    public Vector2 SkeletonToLocal(Vector2 point)
    {
        var det = A * D - B * C;
        if (MathF.Abs(det) < 1e-12f)
        {
            return Vector2.Zero;
        }

        var x = point.X - WorldX;
        var y = point.Y - WorldY;
        return new Vector2((D * x - B * y) / det, (A * y - C * x) / det);
    }

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorldTransform(float skeletonScaleX, float skeletonScaleY)
    {
        var (sin, cos) = MathF.SinCos(Rotation * MathUtil.Deg2Rad);
        var la = cos * ScaleX;
        var lb = -sin * ScaleY;
        var lc = sin * ScaleX;
        var ld = cos * ScaleY;

        var parent = Parent;
        if (parent == null)
        {
            A = la * skeletonScaleX;
            B = lb * skeletonScaleX;
            C = lc * skeletonScaleY;
            D = ld * skeletonScaleY;
            WorldX = X * skeletonScaleX;
            WorldY = Y * skeletonScaleY;
            return;
        }

        float pa = parent.A, pb = parent.B, pc = parent.C, pd = parent.D;
        A = pa * la + pb * lc;
        B = pa * lb + pb * ld;
        C = pc * la + pd * lc;
        D = pc * lb + pd * ld;
        WorldX = pa * X + pb * Y + parent.WorldX;
        WorldY = pc * X + pd * Y + parent.WorldY;
    }

    internal void CopyPoseFrom(Bone other)
    {
        X = other.X;
        Y = other.Y;
        Rotation = other.Rotation;
        ScaleX = other.ScaleX;
        ScaleY = other.ScaleY;
        A = other.A;
        B = other.B;
        C = other.C;
        D = other.D;
        WorldX = other.WorldX;
        WorldY = other.WorldY;
    }

    public override string ToString() => Name;
}
