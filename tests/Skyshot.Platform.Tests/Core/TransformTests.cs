/*
 * Checks the 2D transform hierarchy: how world placement is composed from parents, what mirroring
 * and reparenting do to it, and how objects and components are found by path or through the tree.
 * Expected positions are small enough to work out by hand, and Near compares them.
 */
using System.Numerics;
using Skyshot.Platform;

namespace Skyshot.Platform.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Rotations go through floating-point sines and cosines, so composed positions are compared by
    /// distance and not for equality.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_composes_parent_translation_rotation_and_scale()
    {
        var t = new TestEngine();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector2(10, 0);
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalScale = new Vector2(2, 2);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector2(1, 0);
        // Scale comes first, then rotation, then translation: (1, 0) becomes (2, 0), a quarter
        // turn makes it (0, 2), and adding (10, 0) gives (10, 2).
        Near(new Vector2(10, 2), child.Transform.Position);
        Assert.Equal(90f, child.Transform.Rotation, 3);
    }

    [Fact]
    public void Mirroring_flips_children_left_to_right()
    {
        var t = new TestEngine();
        var hero = new GameObject("hero");
        var hand = new GameObject("hand", hero.Transform);
        hand.Transform.LocalPosition = new Vector2(1, 0.5f);
        hero.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        // Half a turn about the Y axis negates x and leaves y, so the hand moves from 1 to -1 at
        // the same height.
        Near(new Vector2(-1, 0.5f), hand.Transform.Position);
        Assert.True(hand.Transform.IsMirrored);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_world_or_local_placement(bool keepWorld)
    {
        var t = new TestEngine();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector2(5, 5);
        parent.Transform.LocalRotation = 30f;
        var obj = new GameObject("o");
        obj.Transform.LocalPosition = new Vector2(1, 2);
        obj.Transform.SetParent(parent.Transform, keepWorld);
        if (keepWorld)
        {
            // To stay in place, the object's local values must absorb the parent's offset of (5,
            // 5) and its 30 degrees.
            Near(new Vector2(1, 2), obj.Transform.Position);
            Assert.Equal(0f, obj.Transform.Rotation, 3);
        }
        else
        {
            // Exact equality holds here because the local values are not recalculated; the object
            // moves in the world instead.
            Assert.Equal(new Vector2(1, 2), obj.Transform.LocalPosition);
        }
    }

    [Fact]
    public void Find_by_name_and_path_and_component_lookups()
    {
        var t = new TestEngine();
        var root = new GameObject("Root");
        var panel = new GameObject("Panel", root.Transform);
        var title = new GameObject("Title", panel.Transform);
        var cam = root.AddComponent<Skyshot.Platform.Rendering.Camera>();
        Assert.Same(panel.Transform, root.Transform.Find("Panel"));
        Assert.Same(title.Transform, root.Transform.Find("Panel/Title"));
        Assert.Null(root.Transform.Find("Panel/Missing"));
        // Title has no camera of its own; the search climbs through Panel to Root.
        Assert.Same(cam, title.GetComponentInParent<Skyshot.Platform.Rendering.Camera>());
        Assert.Single(root.GetComponentsInChildren<Skyshot.Platform.Rendering.Camera>());
        // Title lies below Root, so this would close the hierarchy into a loop.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(title.Transform));
    }
}
