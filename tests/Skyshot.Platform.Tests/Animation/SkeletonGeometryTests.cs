/*
 * Checks how a posed skeleton becomes drawable geometry: a list of items, one per visible slot,
 * and one flat list of points they index into. An item owns the run of points from FirstPoint for
 * PointCount entries, so the tests read corners through that range. Some tests go through a player
 * on a game object, which adds the object's transform; others call SkeletonGeometry directly with
 * an identity matrix.
 */
using System.Numerics;
using Skyshot.Platform.Animation;
using Skyshot.Platform.Tests.Core;

namespace Skyshot.Platform.Tests.Animation;

public class SkeletonGeometryTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so both lists start empty.
    /// </summary>
    private readonly List<SkeletonDrawItem> _items = [];
    private readonly List<Vector2> _points = [];

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Region_quad_sits_on_its_bone_in_world_space(float facing)
    {
        var t = new TestEngine();
        var hero = new GameObject("hero");
        hero.Transform.Position = new Vector2(2f, 3f);
        var player = new SkeletonAnimation(TestRigs.Hero());
        hero.AddComponent(player);
        player.Skeleton.ScaleX = facing;
        t.Step();

        player.BuildGeometry(_items, _points);

        var weapon = _items.Single(i => i.Slot.Name == "weapon");
        Assert.Equal(SkeletonDrawKind.Region, weapon.Kind);
        Assert.Equal("sword-sprite", weapon.Sprite);
        Assert.Equal(facing < 0f, weapon.Mirrored);
        Assert.Equal(4, weapon.PointCount);
        // Hand at (0.3, 1.6) pointing +x; the 0.6 × 0.1 sword is centred 0.3 along it.
        Vector2[] expected = [new(0.3f, 1.55f), new(0.9f, 1.55f), new(0.9f, 1.65f), new(0.3f, 1.65f)];
        for (var i = 0; i < 4; i++)
        {
            // Facing flips x about the hero before its position is added: with -1, (0.3, 1.55)
            // becomes (-0.3, 1.55) and then (1.7, 4.55). The corners keep their order when
            // mirrored, so each is compared at the same index.
            var world = expected[i] * new Vector2(facing, 1f) + new Vector2(2f, 3f);
            SkeletonTransformTests.AssertNear(world, _points[weapon.FirstPoint + i]);
        }
    }

    [Fact]
    public void Shapes_follow_bones_through_the_objects_scale_and_rotation()
    {
        var t = new TestEngine();
        var hero = new GameObject("hero");
        hero.Transform.LocalScale = new Vector2(2f, 2f);
        hero.Transform.LocalRotation = 90f;
        var player = new SkeletonAnimation(TestRigs.Hero());
        hero.AddComponent(player);
        t.Step();

        player.BuildGeometry(_items, _points);

        var head = _items.Single(i => i.Slot.Name == "head");
        Assert.Equal(SkeletonDrawKind.Shape, head.Kind);
        Assert.Equal(ShapeAttachment.DefaultCircleSegments, head.PointCount);
        // A convex outline of n points splits into n - 2 triangles with three indices each.
        Assert.Equal((ShapeAttachment.DefaultCircleSegments - 2) * 3, head.Triangles.Length);
        // Head circle centre: skeleton (0, 1.8), scaled ×2 and turned 90° → (-3.6, 0); radius 0.3.
        for (var i = head.FirstPoint; i < head.FirstPoint + head.PointCount; i++)
        {
            Assert.Equal(0.3f, Vector2.Distance(new Vector2(-3.6f, 0f), _points[i]), 1e-4f);
        }

        var body = _items.Single(i => i.Slot.Name == "body");
        Assert.Equal(Color.Black, body.OutlineColor);
        Assert.Equal(0.04f, body.OutlineWidth, 1e-5f);
        Assert.Equal(TestRigs.BodyBlue, body.Color);
    }

    [Fact]
    public void Items_come_in_draw_order_and_skip_empty_or_invisible_slots()
    {
        var skeleton = new Skeleton(TestRigs.Hero()) { Color = Color.White.WithAlpha(0.3f) };
        // Zero alpha makes the head invisible, so it must yield no item at all.
        skeleton.FindSlot("head")!.Color = Color.Clear;
        skeleton.FindSlot("weapon")!.Color = new Color(1f, 0f, 0f, 0.5f);

        SkeletonGeometry.Build(skeleton, Matrix3x2.Identity, _items, _points);

        Assert.Equal(["body", "weapon"], _items.Select(i => i.Slot.Name));
        Assert.Equal(0.3f, _items[0].Color.A, 1e-5f);
        // Slot and skeleton colours multiply: alpha 0.5 × 0.3 gives 0.15, and the white tint
        // leaves red unchanged.
        Assert.Equal(new Color(1f, 0f, 0f, 0.15f), _items[1].Color);
        // The last item's run must end exactly at the end of the list, leaving no stray points
        // behind it.
        Assert.Equal(_points.Count, _items[^1].FirstPoint + _items[^1].PointCount);
    }

    [Fact]
    [Trait("Category", SteadyAllocation.Trait)]
    public void Rebuilding_into_the_same_lists_allocates_nothing()
    {
        var data = TestRigs.Hero();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "idle", true);

        // One whole animation frame in the order it depends on: advance the clock, write the pose
        // into the bones, place them in the world, then build geometry from those placements.
        Assert.Equal(0, SteadyAllocation.Of(() =>
        {
            state.Update(1f / 60f);
            state.Apply(skeleton);
            skeleton.UpdateWorldTransform();
            SkeletonGeometry.Build(skeleton, Matrix3x2.Identity, _items, _points);
        }));
    }
}
