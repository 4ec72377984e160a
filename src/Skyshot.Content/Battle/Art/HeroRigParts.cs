using Skyshot.Platform;
using Skyshot.Platform.Animation;
using Skyshot.Platform.Physics;

namespace Skyshot.Content.Battle.Art;

/// <summary>A hero's battle rig: visuals, anchors and hit shapes, no game components.</summary>
public sealed class HeroRigParts
{
    /// <summary>Named "PlayerRole" + id; faces right (+x); origin at the feet.</summary>
    public required GameObject Root;

    /// <summary>Child named "Content" holding every visible part (the invincibility blink scales it).</summary>
    public required Transform Content;

    /// <summary>
    /// Animations "start" "idle" "attack" "die" "move" "hit" "empty" "ability" "ability2"; event "Attack"
    /// in "attack" at the release, event "Cast" in "ability" and "ability2"; "start" is the looping stance.
    /// </summary>
    public required SkeletonAnimation Skeleton;

    /// <summary>Upper body: its local rotation in degrees (+ aims up for a right-facing hero) turns the torso and arms every frame.</summary>
    public required Transform Upper;

    public required Transform Head;
    public required Transform Body;
    public required Transform Center;
    public required Transform DamageTip;
    public required Transform Floor;

    /// <summary>Launch point: follows the throwing hand; its rotation is the launch direction.</summary>
    public required Transform Weapon;

    public required Transform CastEffectParent;

    /// <summary>Trigger on an object whose name contains "Head", tag "Person".</summary>
    public required Collider2D HeadCollider;

    /// <summary>Trigger, tag "Person".</summary>
    public required Collider2D BodyCollider;
}
