/*
 * Describes a hero in code as a tree of bones, coloured shapes in slots and two keyed animations,
 * and returns the finished skeleton data for a SkeletonAnimation to play.
 */
using Skyshot.Platform;
using Skyshot.Platform.Animation;

namespace Skyshot.Content.Demo;

/// <summary>A small flat-style hero rig with an idle and a throw, to show the skeleton runtime.</summary>
public static class DemoHeroRig
{
    /// <summary>
    /// The colour given is used for the torso alone, so two heroes can share the rig and still be
    /// told apart.
    /// </summary>
    public static SkeletonData Build(Color tunic)
    {
        var skin = Color.FromHex("#F2C29B");
        var dark = Color.FromHex("#2B2F45");
        var hair = Color.FromHex("#5B3A29");
        // Each bone names a parent declared before it. The legs are turned by -90 so their length
        // runs downwards, and their 0.8 long rectangles are shifted by 0.4, half that length, to
        // lie along the bone. Idle ends at 1.6 on its starting values, so it can loop without a
        // jump. Attack raises its event at 0.2, the moment the arm reaches 150, and ends with the
        // arm at 40.
        return new SkeletonBuilder("demo-hero")
            .Bone("root")
            .Bone("hip", "root", 0f, 0.9f)
            .Bone("torso", "hip", 0f, 0.1f, length: 0.7f)
            .Bone("head", "torso", 0f, 0.85f)
            .Bone("arm", "torso", 0.05f, 0.5f, rotation: -75f, length: 0.55f)
            .Bone("legL", "hip", -0.12f, 0f, rotation: -90f, length: 0.8f)
            .Bone("legR", "hip", 0.12f, 0f, rotation: -90f, length: 0.8f)
            .Slot("legL", "legL").Rectangle("legL", "leg", 0.8f, 0.2f, dark, x: 0.4f, cornerRadius: 0.08f, outline: dark, outlineWidth: 0.02f)
            .Slot("legR", "legR").Rectangle("legR", "leg", 0.8f, 0.2f, dark, x: 0.4f, cornerRadius: 0.08f, outline: dark, outlineWidth: 0.02f)
            .Slot("torso", "torso").Rectangle("torso", "tunic", 0.55f, 0.85f, tunic, y: 0.4f, cornerRadius: 0.15f, outline: dark, outlineWidth: 0.03f)
            .Slot("head", "head").Circle("head", "face", 0.32f, skin, outline: dark, outlineWidth: 0.03f)
            .Slot("hair", "head").Circle("hair", "cap", 0.2f, hair, x: -0.08f, y: 0.2f)
            .Slot("eye", "head").Circle("eye", "eye", 0.045f, dark, x: 0.14f, y: 0.05f)
            .Slot("arm", "arm").Rectangle("arm", "sleeve", 0.55f, 0.16f, skin, x: 0.27f, cornerRadius: 0.07f, outline: dark, outlineWidth: 0.02f)
            .Animation("idle", a => a
                .Translate("torso", 0f, 0f, 0f, Curve.EaseInOut).Translate("torso", 0.8f, 0f, -0.04f, Curve.EaseInOut).Translate("torso", 1.6f, 0f, 0f)
                .Rotate("arm", 0f, 0f, Curve.EaseInOut).Rotate("arm", 0.8f, 10f, Curve.EaseInOut).Rotate("arm", 1.6f, 0f))
            .Animation("attack", a => a
                .Rotate("arm", 0f, 0f, Curve.EaseIn).Rotate("arm", 0.2f, 150f, Curve.EaseOut).Rotate("arm", 0.45f, 40f)
                .Event(0.2f, "Attack"))
            .Build();
    }
}
