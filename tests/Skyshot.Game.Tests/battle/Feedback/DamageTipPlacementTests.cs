/*
 * Checks where floating damage numbers end up, both in a running battle and in the layout
 * arithmetic alone. The battle test hits one hero three times, lets the numbers rise, and compares
 * each PlacedRect with the view's edges, the other heroes' bodies and the other numbers. InLayer
 * brings the bodies into the same coordinates as the numbers, without which the rectangles could
 * not be compared. The layout test calls DamageTipLayout.Place with hand-made rectangles, so a
 * failure there points to the arithmetic and not to the battle.
 */
using System.Numerics;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Roles;
using Skyshot.Platform;
using Skyshot.Platform.Physics;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.Battle.Feedback;

/// <summary>Floating numbers on a running battle: never on another hero's body, never past the view's edge.</summary>
public sealed class DamageTipPlacementTests
{
    /// <summary>
    /// Two view sizes, one upright and one wide, times two sides and four heroes give 16 cases.
    /// Hero 0 is the lead and 1 to 3 are the assistants, in the order the test builds its team
    /// list.
    /// </summary>
    public static TheoryData<int, int, bool, int> Cases()
    {
        var data = new TheoryData<int, int, bool, int>();
        foreach (var (w, h) in new[] { (540, 960), (1280, 720) })
        {
            foreach (var computer in new[] { false, true })
            {
                for (var hero = 0; hero < 4; hero++)
                {
                    data.Add(w, h, computer, hero);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Numbers_stay_on_screen_clear_of_other_heroes_and_of_each_other(int width, int height, bool computer, int heroIndex)
    {
        using var world = new BattleWorld(skills: new ScriptedSkills());
        // The size is set before the battle starts, so the battle is set up for the view under
        // test.
        RenderSystem.For(world.Engine).Screen.SetSize(width, height);
        world.Start();
        var team = computer ? (IReadOnlyList<PlayerRole>)[world.ComputerLead, .. world.Computer.AssistantRoleList] : [world.PlayerLead, .. world.Player.AssistantRoleList];
        var hero = team[heroIndex];
        // Far more health than the 1,323,456 points the three hits add up to, so the large numbers
        // can be shown on a living hero.
        hero.MaxHp = hero.Hp = 10_000_000;

        hero.Hit(1_234_567, DamageTipType.Normal, false);
        hero.Hit(88_888, DamageTipType.Headshot, false);
        hero.Hit(1, DamageTipType.OneKill, false);
        // Health is filled up again so that nothing the hits took affects the battle time run
        // below.
        hero.Hp = hero.MaxHp;
        var tips = PromptManager.Instance.DamageTips.Where(t => t.GameObject.ActiveSelf).ToList();
        Assert.Equal(3, tips.Count);

        // The runs add up: the first look comes 0.02 s after the hits, when the numbers have just
        // appeared, the second after a further full RiseSeconds, when they have climbed.
        foreach (var moment in new[] { 0.02f, DamageTip.RiseSeconds })
        {
            world.Run(moment);
            var layer = (RectTransform)tips[0].Transform.Parent!;
            // The layer's origin is taken to be its centre, so a layer 540 wide reaches from -270
            // to 270.
            var half = layer.Rect.Size / 2f;
            // Heroes of both teams count as obstacles, except the one that was hit: a number may
            // cover its own hero.
            var others = world.Player.AssistantRoleList.Concat(world.Computer.AssistantRoleList).Append(world.PlayerLead).Append(world.ComputerLead)
                .Where(h => h != hero).ToList();
            for (var i = 0; i < tips.Count; i++)
            {
                var r = tips[i].PlacedRect;
                Assert.True(r.XMin >= -half.X && r.XMax <= half.X && r.YMin >= -half.Y && r.YMax <= half.Y,
                    $"tip {i} at {r} leaves the view of {2 * half}");
                foreach (var other in others)
                {
                    foreach (var shape in other.GameObject.GetComponentsInChildren<Collider2D>().Where(c => c.GameObject.Tag == "Person"))
                    {
                        var body = InLayer(tips[i], shape.Bounds);
                        Assert.False(body.Overlaps(r), $"tip {i} at {r} covers {other.GameObject.Name}'s {shape.GameObject.Name} at {body}");
                    }
                }

                // Comparing only with earlier numbers tests each pair once and never a number with
                // itself.
                for (var j = 0; j < i; j++)
                {
                    Assert.False(tips[j].PlacedRect.Overlaps(r), $"tips {j} and {i} overlap");
                }
            }
        }
    }

    [Fact]
    public void A_number_that_meets_an_obstacle_climbs_over_it_or_steps_towards_the_middle_when_the_top_is_near()
    {
        var bounds = new Rect(-500f, -500f, 1000f, 1000f);
        var tip = new Rect(-100f, 0f, 200f, 80f);
        Rect[] below = [new Rect(-150f, 60f, 300f, 40f)];
        // The tip spans 0 to 80 in y and the obstacle 60 to 100, so they overlap. Its lower edge
        // has to rise to the obstacle's top plus the gap, which is a shift of 100 + Gap.
        Assert.Equal(new Vector2(0f, 100f + DamageTipLayout.Gap - 0f), DamageTipLayout.Place(tip, 0f, below, bounds));

        Rect[] tall = [new Rect(-150f, 60f, 300f, 500f)];
        var side = DamageTipLayout.Place(tip, 0f, tall, bounds);
        Assert.Equal(0f, side.Y);
        // This obstacle reaches up to 560, above the view's top at 500, so climbing is ruled out.
        // The tip's right edge at 100 must instead go to the obstacle's left edge at -150 less the
        // gap, a shift of -(250 + Gap).
        Assert.Equal(-(150f + DamageTipLayout.Gap + 100f), side.X);

        var edge = DamageTipLayout.Place(new Rect(450f, 480f, 200f, 80f), 40f, [], bounds);
        // With no obstacle only the edges act. The right side at 650 is pulled back to 500, a
        // shift of -150; the top at 560 plus the 40 passed as second argument makes 600, a shift
        // of -100.
        Assert.Equal(new Vector2(500f - 650f, 500f - 600f), edge);
    }

    private static Rect InLayer(DamageTip tip, Rect world)
    {
        Assert.True(tip.ToLayer(world.Min, out var a));
        Assert.True(tip.ToLayer(world.Max, out var b));
        // The corners are put in order again after the conversion, so the result is a proper
        // rectangle even if the mapping swaps an axis.
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
