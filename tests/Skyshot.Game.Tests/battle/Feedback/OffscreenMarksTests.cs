/*
 * Checks the arrows that OffscreenMarks draws for things above the camera's view, on a 1280 by 720
 * screen. One test follows a real bomb up and down; the other places a thrown weapon at chosen
 * points. Both build a draw list by hand before reading MarkCount or Mark, so that the marks
 * reflect the current positions. The exact counts also rely on no other weapon being above the
 * view, hence the hold on the computer's fire after Start.
 */
using System.Numerics;
using Skyshot.Benchmarks;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Tests.Battle.Feedback;

/// <summary>What flies above the wide view keeps an arrow on its top edge.</summary>
public sealed class OffscreenMarksTests
{
    [Fact]
    public void A_bomb_rising_above_the_wide_view_gets_an_arrow_under_it_that_goes_when_it_falls_back()
    {
        using var world = new BattleWorld();
        RenderSystem.For(world.Engine).Screen.SetSize(1280, 720);
        world.Start(battlefield: 2);
        SteadyBattleScene.HoldComputerFire();
        var marks = world.Control.GetComponent<OffscreenMarks>()!;
        var drawList = new DrawList();
        // The pickup's transform is looked up on each call, since BgControl holds it and it is not
        // yet set when the battle starts.
        Transform Bomb() => BgControl.Instance!.thisPickTrans!;
        float Top() => world.Camera.WorldBounds.YMax;

        world.StepUntil(() => BgControl.Instance!.thisPickTrans is { } bomb && bomb.GameObject.ActiveInHierarchy && bomb.Position.Y > Top() + 0.3f, 30 * 60);
        RenderSystem.For(world.Engine).BuildDrawList(drawList);

        // Both sides' bombs rise together; each has its own arrow.
        Assert.Equal(2, marks.MarkCount);
        // The order of the marks is not relied on; the arrow nearest in X is taken as this bomb's.
        var mark = Enumerable.Range(0, marks.MarkCount).Select(marks.Mark).MinBy(m => MathF.Abs(m.Tip.X - Bomb().Position.X));
        Assert.Equal(Bomb().Position.X, mark.Tip.X, 0.01f);
        Assert.Equal(Top() - OffscreenMarks.EdgeGap, mark.Tip.Y, 0.01f);
        Assert.Equal(marks.PickupColor, mark.Color);

        // The bomb may fall back into view or be switched off first, and either way no arrow may
        // remain.
        world.StepUntil(() => Bomb().Position.Y < Top() - 0.5f || !Bomb().GameObject.ActiveInHierarchy, 5 * 60);
        RenderSystem.For(world.Engine).BuildDrawList(drawList);
        Assert.Equal(0, marks.MarkCount);
    }

    [Fact]
    public void A_steep_throw_is_marked_in_its_sides_colour_smaller_the_higher_it_is_and_never_past_the_sides()
    {
        using var world = new BattleWorld();
        RenderSystem.For(world.Engine).Screen.SetSize(1280, 720);
        world.Start();
        SteadyBattleScene.HoldComputerFire();
        var marks = world.Control.GetComponent<OffscreenMarks>()!;
        var drawList = new DrawList();
        var view = world.Camera.WorldBounds;
        PlayerMgr.Instance.Lead!.DelayAttack();
        var weapon = WeaponManager.Instance.FlyingWeapon()!;
        var body = weapon.Rigidbody2D!;

        // The first point is 1 above the view and within its sides; the second is 5 above and 3
        // past the right side, testing size and sideways limit together.
        OffscreenMarks.Placed[] seen = [.. new[] { new Vector2(-1f, view.YMax + 1f), new Vector2(view.XMax + 3f, view.YMax + 5f) }.Select(at =>
        {
            // Body and transform are set together because no step runs before drawing to bring one
            // in line with the other.
            body.Position = at;
            weapon.Transform.Position = at;
            RenderSystem.For(world.Engine).BuildDrawList(drawList);
            Assert.Equal(1, marks.MarkCount);
            return marks.Mark(0);
        })];

        Assert.Equal(-1f, seen[0].Tip.X, 0.01f);
        // The arrow's right edge is its tip plus half its scaled width and outline, so checking
        // the tip alone would miss an overhang.
        Assert.True(seen[1].Tip.X + (OffscreenMarks.ArrowWidth * seen[1].Size + OffscreenMarks.OutlineWidth) / 2f < view.XMax, $"the arrow at {seen[1].Tip} of a weapon past the side stays in {view}");
        Assert.True(seen[1].Size < seen[0].Size, "the higher weapon's arrow is the smaller");
        Assert.All(seen, m => Assert.Equal(marks.PlayerColor, m.Color));
    }
}
