using System.Numerics;

namespace Skyshot.Platform.Animation;

/// <summary>
/// Plays a rig on an object: every Update advances the animation state by the frame time times
/// <see cref="TimeScale"/>, poses the skeleton and works out the bones' placement. Skeleton space sits in
/// the object's local space, so bone positions reach the world through the object's transform.
/// </summary>
public sealed class SkeletonAnimation : Component, IRecyclable
{
    private SkeletonData _data = SkeletonData.Empty;
    private Skeleton _skeleton = new(SkeletonData.Empty);
    private AnimationState _state = new(SkeletonData.Empty);

    public SkeletonAnimation()
    {
    }

    public SkeletonAnimation(SkeletonData data, string? startingAnimation = null, bool loop = true) =>
        Initialize(data, startingAnimation, loop);

    /// <summary>
    /// Runs after the animations posed the bones and before their placement is worked out: the place for
    /// code that bends bones itself (aiming the upper body).
    /// </summary>
    public event Action<SkeletonAnimation>? UpdateLocal;

    /// <summary>Runs once the bones' placement is up to date for this frame.</summary>
    public event Action<SkeletonAnimation>? UpdateComplete;

    public SkeletonData SkeletonData => _data;

    public Skeleton Skeleton => _skeleton;

    public AnimationState AnimationState => _state;

    /// <summary>False until a rig with bones was given.</summary>
    public bool IsValid => _data.Bones.Count > 0;

    /// <summary>Speed of this player on top of the game clock and the state's own time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Starts over with a rig: a fresh skeleton in setup pose and an empty state (listeners are dropped).</summary>
    public void Initialize(SkeletonData data, string? startingAnimation = null, bool loop = true)
    {
        ArgumentNullException.ThrowIfNull(data);
        _data = data;
        _skeleton = new Skeleton(data);
        _state = new AnimationState(data);
        if (startingAnimation != null)
        {
            _state.SetAnimation(0, startingAnimation, loop);
            _state.Apply(_skeleton);
            _skeleton.UpdateWorldTransform();
        }
    }

    /// <summary>The template's rig, pose and animations, with no listeners on the state (those of the player itself stay).</summary>
    public void ResetLike(Component template)
    {
        var t = (SkeletonAnimation)template;
        if (!ReferenceEquals(t._data, _data))
        {
            _data = t._data;
            _skeleton = new Skeleton(_data);
            _state = new AnimationState(_data);
        }

        _skeleton.CopyPoseFrom(t._skeleton);
        _state.ResetLike(t._state);
        TimeScale = t.TimeScale;
    }

    protected internal override void Update() => Advance(Time.deltaTime);

    /// <summary>One frame of play by <paramref name="deltaTime"/> game seconds (before <see cref="TimeScale"/>).</summary>
    public void Advance(float deltaTime)
    {
        _state.Update(deltaTime * TimeScale);
        _state.Apply(_skeleton);
        UpdateLocal?.Invoke(this);
        _skeleton.UpdateWorldTransform();
        UpdateComplete?.Invoke(this);
    }

    /// <summary>World position of a bone's origin; the object's position (and a warning) for an unknown bone.</summary>
    public Vector2 GetBoneWorldPosition(string boneName)
    {
        if (TryGetBoneWorldPosition(boneName, out var position))
        {
            return position;
        }

        Log.Warning($"{GameObject.Name}: rig '{_data.Name}' has no bone '{boneName}'");
        return Transform.Position;
    }

    public bool TryGetBoneWorldPosition(string boneName, out Vector2 position)
    {
        var bone = _skeleton.FindBone(boneName);
        if (bone == null)
        {
            position = default;
            return false;
        }

        position = BoneToWorld(bone, Vector2.Zero);
        return true;
    }

    /// <summary>A point given in a bone's own space, in world space.</summary>
    public Vector2 BoneToWorld(Bone bone, Vector2 localPoint) =>
        Vector2.Transform(bone.LocalToSkeleton(localPoint), Transform.LocalToWorld);

    /// <summary>A bone's frame in world space (row vectors), for colliders and anchors that follow it.</summary>
    public Matrix3x2 GetBoneWorldMatrix(Bone bone) => bone.SkeletonMatrix * Transform.LocalToWorld;

    /// <summary>World direction of a bone's x axis in degrees.</summary>
    public float GetBoneWorldRotation(Bone bone)
    {
        var m = GetBoneWorldMatrix(bone);
        return MathF.Atan2(m.M12, m.M11) * MathUtil.Rad2Deg;
    }

    /// <summary>The world-space geometry of the visible slots in draw order, into reusable lists.</summary>
    public void BuildGeometry(List<SkeletonDrawItem> items, List<Vector2> points) =>
        SkeletonGeometry.Build(_skeleton, Transform.LocalToWorld, items, points);
}
