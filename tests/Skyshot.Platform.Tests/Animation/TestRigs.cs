/*
 * Builds the skeleton data that the animation tests pose, by chaining bones, slots, attachments,
 * ragdoll bodies and animations on a SkeletonBuilder. Each call to Hero runs the whole chain
 * again, so a test gets newly built data. The animations divide the work: "idle", "attack" and
 * "hit" key bones, while "flash" keys slots alone, and tests about slots returning to setup or
 * keeping a value set by code depend on that split. Key times and values are repeated as expected
 * numbers in the tests, so moving a key here means updating them.
 */
using Skyshot.Platform.Animation;

namespace Skyshot.Platform.Tests.Animation;

/// <summary>A small hero-like rig shared by the animation tests.</summary>
internal static class TestRigs
{
    /// <summary>
    /// The fill of the body rectangle itself, which is separate from the slot's tint: the tint is
    /// white at setup while the shape is this blue. It has a name so that tests can compare against
    /// the same value the rig uses.
    /// </summary>
    public static readonly Color BodyBlue = Color.FromHex("#3A7BD5");

    /// <summary>
    /// hip (0, 1) → torso (0, 0.2) turned 90° → head (0.5, 0) and arm (0.4, 0) turned -90° → hand (0.3, 0).
    /// Slots back to front: body (torso), head, weapon (hand; sword or axe), fx (torso, empty at setup).
    /// </summary>
    public static SkeletonData Hero() =>
        new SkeletonBuilder("hero")
            .Bone("hip", y: 1f)
            .Bone("torso", "hip", y: 0.2f, rotation: 90f, length: 0.5f)
            .Bone("head", "torso", x: 0.5f)
            .Bone("arm", "torso", x: 0.4f, rotation: -90f, length: 0.3f)
            .Bone("hand", "arm", x: 0.3f)
            .Slot("body", "torso")
            .Rectangle("body", "body", 0.5f, 0.3f, BodyBlue, x: 0.25f, outline: Color.Black, outlineWidth: 0.02f)
            .Slot("head", "head")
            .Circle("head", "head", 0.15f, Color.FromHex("#F2C894"), x: 0.1f)
            .Slot("weapon", "hand", attachment: "sword")
            .Region("weapon", "sword", "sword-sprite", 0.6f, 0.1f, x: 0.3f, spriteName: "weapons/sword")
            .Region("weapon", "axe", "axe-sprite", 0.5f, 0.2f, x: 0.25f, rotation: 10f, spriteName: "weapons/axe")
            .Slot("fx", "torso", startEmpty: true)
            .Circle("fx", "glow", 0.3f, Color.White.WithAlpha(0.5f))
            .RagdollBody("torso", RagdollShape.Box, 0.15f, 3f)
            .RagdollBody("head", RagdollShape.Circle, 0.15f, 1f, minAngle: -30f, maxAngle: 30f)
            .Animation("idle", a => a
                .Rotate("torso", 0f, 0f)
                .Rotate("torso", 0.5f, 10f, Curve.EaseInOut)
                .Rotate("torso", 1f, 0f)
                .Event(0f, "Breathe")
                .Event(0.5f, "Blink"))
            .Animation("attack", a => a
                .Rotate("arm", 0f, 0f)
                .Rotate("arm", 0.2f, -60f, Curve.Bezier(0.25f, 0.1f, 0.25f, 1f))
                .Rotate("arm", 0.5f, 0f)
                .Translate("hip", 0.2f, 0.1f, 0f, Curve.Stepped)
                .Event(0.1f, "Cast")
                .Event(0.3f, "Attack", intValue: 7, floatValue: 1.5f, stringValue: "throw"))
            .Animation("hit", a => a.Scale("head", 0f, 1f, 1f).Scale("head", 0.3f, 1.2f, 0.8f).Duration(0.3f))
            .Animation("flash", a => a
                .Tint("body", 0f, Color.White)
                .Tint("body", 0.5f, Color.Red)
                .Attachment("weapon", 0f, "sword")
                .Attachment("weapon", 0.25f, "axe")
                .Attachment("weapon", 0.4f, null)
                .Attachment("fx", 0.1f, "glow"))
            .Build();
}
