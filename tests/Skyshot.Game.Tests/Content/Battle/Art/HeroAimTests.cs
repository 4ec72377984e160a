/*
 * Checks that the launch direction and the anchors of a hero rig follow the rotation of its Upper
 * transform, and not the playing animation, the blink or another copy of the rig. Each test starts
 * a fresh engine, builds a rig, changes it and steps frames before it reads world rotations and
 * positions.
 */
using System.Numerics;
using Skyshot.Content.Battle.Art;
using Skyshot.Game.Tests.App;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Content.Battle.Art;

public sealed class HeroAimTests
{
    /// <summary>
    /// Facing left mirrors the aim to 180 - aim: 30 becomes 150 and 0 becomes 180. Facing right
    /// leaves it as it is.
    /// </summary>
    [Theory]
    [InlineData(false, 30f, 30f)]
    [InlineData(false, -15f, -15f)]
    [InlineData(true, 30f, 150f)]
    [InlineData(true, 0f, 180f)]
    public void The_launch_point_points_along_the_aim_whatever_the_animation_bends(bool facingLeft, float aim, float launch)
    {
        using var test = new AppTestEngine();
        var rig = HeroRigBuilder.Build(3, 0, 0);
        if (facingLeft)
        {
            rig.Skeleton.Skeleton.ScaleX = -1f;
        }

        rig.Upper.LocalRotation = aim;
        foreach (var animation in new[] { HeroAnimations.Start, HeroAnimations.Hit, HeroAnimations.Ability2 })
        {
            rig.Skeleton.AnimationState.SetAnimation(0, animation, true);
            test.Step(4);
            // The angles are compared through AngleBetween because the same direction can be read
            // as 180 or -180, which a plain comparison would call 360 apart.
            Assert.True(MathF.Abs(AngleBetween(launch, rig.Weapon.Rotation)) < 0.05f, animation + ": " + rig.Weapon.Rotation);
        }
    }

    [Fact]
    public void The_invincibility_blink_leaves_anchors_and_launch_direction_in_place()
    {
        using var test = new AppTestEngine();
        var rig = HeroRigBuilder.Build(1, 1, 1);
        rig.Upper.LocalRotation = 20f;
        test.Step(2);
        var weapon = rig.Weapon.Position;
        var head = rig.HeadCollider.Transform.Position;

        // Zero width squeezes the drawn content flat. Anchors that took their place from this
        // scale would collapse towards its centre line.
        rig.Content.LocalScale = new Vector2(0f, 1f);
        test.Step(2);

        Assert.Equal(20f, rig.Weapon.Rotation, 2);
        Assert.True(Vector2.Distance(weapon, rig.Weapon.Position) < 0.05f);
        Assert.True(Vector2.Distance(head, rig.HeadCollider.Transform.Position) < 0.05f);
    }

    [Fact]
    public void A_copy_of_a_rig_aims_with_its_own_upper_body_and_leaves_the_template_alone()
    {
        using var test = new AppTestEngine();
        var template = HeroRigBuilder.Build(10, 5, 0);
        // The template is switched off before it is copied, so the copy starts inactive too and
        // has to be activated.
        template.Root.SetActive(false);
        var copy = GameObject.Instantiate(template.Root);
        copy.SetActive(true);
        var upper = copy.Transform.Find("Upper")!;
        var weapon = copy.Transform.Find("Weapon")!;
        copy.Transform.Position = new Vector2(4f, -3f);

        upper.LocalRotation = 35f;
        test.Step(3);

        Assert.Equal(35f, weapon.Rotation, 2);
        Assert.True(weapon.Position.X > 4f, "the launch point sits in front of the copy");
        Assert.Equal(0f, template.Weapon.Rotation, 2);
    }

    private static float AngleBetween(float a, float b)
    {
        // The remainder keeps the sign of a - b and lies between -360 and 360; one more turn
        // brings it into -180 to 180. For 170 and -170, d is 340 and the result is -20.
        var d = (a - b) % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
