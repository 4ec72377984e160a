/*
 * Starts battles in windows of several shapes and compares the places of the two team panels with
 * those of the heroes, then checks that a head can still be held there and that a panel fades over
 * a weapon behind it. Each test builds its own BattleWorld, and where the window shape matters it
 * is set before the battle starts. OnScreen and Bodies bring UI rects and colliders into the same
 * pixel space, so that they can be compared directly.
 */
using System.Numerics;
using Skyshot.Benchmarks;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Battle.Roles;
using Skyshot.Platform;
using Skyshot.Platform.Physics;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.Battle.Hud;

/// <summary>The team panels in a running battle: top corners in portrait, beside their teams in wide windows, see-through over what flies behind.</summary>
public sealed class TeamPanelTests
{
    /// <summary>
    /// The square window marks the border: 1000x1000 still counts as portrait, while 1280x720 puts
    /// the panels beside the teams.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1080, 1920, false)]
    [InlineData(1000, 1000, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1080, true)]
    public void Panels_keep_their_corners_in_portrait_and_stand_beside_their_own_team_in_wide_windows(int width, int height, bool beside)
    {
        using var world = new BattleWorld();
        RenderSystem.For(world.Engine).Screen.SetSize(width, height);
        world.Start();
        world.Step(2);

        foreach (var computer in new[] { false, true })
        {
            var panel = computer ? world.Hud.AIPlayInfoView! : world.Hud.PlayerPlayInfoView!;
            var placement = panel.GetComponent<SidePanelPlacement>()!;
            var rect = OnScreen((RectTransform)panel.Transform);
            Assert.Equal(beside, placement.IsBeside);
            Assert.True(rect.XMin >= 0f && rect.XMax <= width && rect.YMin >= 0f && rect.YMax <= height, $"panel at {rect} leaves the {width}x{height} window");
            var skillTip = OnScreen((RectTransform)panel.InfoCellList[0].SkillTip!.Transform);
            // The card hangs below its panel, so the bottom edge of the window is the one it could
            // cross.
            Assert.True(skillTip.YMin >= 0f, $"the skill card under the panel at {skillTip} leaves the window");

            // The lead is added to the assistants to complete the column. The second list holds
            // both teams, since a panel may not cover a hero of either side.
            var ownTeam = Bodies(world, computer ? world.Computer.AssistantRoleList.Append(world.ComputerLead) : world.Player.AssistantRoleList.Append(world.PlayerLead));
            var allBodies = Bodies(world, world.Player.AssistantRoleList.Concat(world.Computer.AssistantRoleList).Append(world.PlayerLead).Append(world.ComputerLead));
            if (!beside)
            {
                // The portrait place: a margin from the top and from its own side.
                Assert.Equal(computer ? new Vector2(-40f, -40f) : new Vector2(40f, -40f), ((RectTransform)panel.Transform).AnchoredPosition);
                // The checks against the heroes apply only to panels that stand beside a column.
                continue;
            }

            Assert.All(allBodies, body => Assert.False(body.Overlaps(rect), $"panel at {rect} covers a hero at {body}"));
            var columnTop = ownTeam.Max(b => b.YMax);
            var columnBottom = ownTeam.Min(b => b.YMin);
            // Only the panel's centre must lie within the height of its column; its top and bottom
            // edges may reach past the heroes.
            Assert.InRange(rect.Center.Y, columnBottom, columnTop);
            if (computer)
            {
                Assert.True(rect.XMin > ownTeam.Max(b => b.XMax), "the computer's panel stands right of its column");
            }
            else
            {
                Assert.True(rect.XMax < ownTeam.Min(b => b.XMin), "the player's panel stands left of its column");
            }
        }
    }

    [Fact]
    public void A_head_in_a_panel_beside_the_column_still_shows_its_skill_when_held()
    {
        using var world = new BattleWorld();
        RenderSystem.For(world.Engine).Screen.SetSize(1280, 720);
        world.Start();
        world.Step(2);
        var cell = world.Hud.PlayerPlayInfoView!.InfoCellList[2];
        var at = OnScreen((RectTransform)cell.HeadPic!.Transform).Center;

        world.Input.QueuePointerDown(at);
        world.Step(2);

        Assert.True(world.Hud.PlayerPlayInfoView.GetComponent<SidePanelPlacement>()!.IsBeside);
        Assert.True(cell.SkillTip!.IsShown);
        // The panel now stands out over the battlefield, so the press must go to the head and not
        // also begin an aim.
        Assert.False(world.Player.PlayerContrl!.IsAiming);
        world.Input.QueuePointerUp(at);
        world.Step(2);
    }

    [Fact]
    public void A_panel_fades_while_a_weapon_flies_behind_it_and_comes_back_when_the_air_is_clear()
    {
        using var world = new BattleWorld();
        world.Start();
        SteadyBattleScene.HoldComputerFire();
        var panel = world.Hud.PlayerPlayInfoView!;
        var seeThrough = panel.GetComponent<PanelSeeThrough>()!;
        var other = world.Hud.AIPlayInfoView!.GetComponent<PanelSeeThrough>()!;
        // DelayAttack puts the lead's weapon in the air at once, so it has to come before the
        // flying weapon is asked for.
        PlayerMgr.Instance.Lead!.DelayAttack();
        var weapon = WeaponManager.Instance.FlyingWeapon()!;
        // Without gravity and speed the weapon hangs where it is put, and stays behind the panel
        // for the whole wait.
        weapon.Rigidbody2D!.GravityScale = 0f;
        weapon.Rigidbody2D.Velocity = Vector2.Zero;
        // This is the world point that the camera draws under the panel's centre.
        var behind = world.Camera.ScreenToWorldPoint(OnScreen((RectTransform)panel.Transform).Center);

        // Body and transform are moved together, so that physics and anything reading the
        // transform agree on the place.
        weapon.Rigidbody2D.Position = behind;
        weapon.Transform.Position = behind;
        world.Run(0.3f);
        Assert.True(seeThrough.IsSeeThrough);
        // The fade must be finished within 0.3 seconds, give or take 0.01 of alpha, while the
        // other panel stays fully opaque.
        Assert.Equal(seeThrough.SeeThroughAlpha, seeThrough.Group!.Alpha, 0.01f);
        Assert.Equal(1f, other.Group!.Alpha);

        // The world's origin is clear of the panel, so the same 0.3 seconds must bring it back to
        // full alpha.
        weapon.Rigidbody2D.Position = Vector2.Zero;
        weapon.Transform.Position = Vector2.Zero;
        world.Run(0.3f);
        Assert.False(seeThrough.IsSeeThrough);
        Assert.Equal(1f, seeThrough.Group.Alpha);
    }

    /// <summary>A rect's place on the screen, in pixels from the bottom-left corner.</summary>
    private static Rect OnScreen(RectTransform rt)
    {
        var canvas = rt.GameObject.GetComponentInParent<Canvas>()!.RootCanvas();
        var a = canvas.CanvasToScreenPoint(Vector2.Transform(rt.Rect.Min, rt.LocalToWorld));
        var b = canvas.CanvasToScreenPoint(Vector2.Transform(rt.Rect.Max, rt.LocalToWorld));
        // The corners are sorted again after projection, so the rect stays valid even if an axis
        // is flipped. Two opposite corners describe it fully only while it is not rotated.
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Gives one pixel rect for each collider tagged "Person" under each hero, so a hero with
    /// several such colliders yields several rects and colliders with other tags are left out.
    /// </summary>
    private static List<Rect> Bodies(BattleWorld world, IEnumerable<RoleBase> heroes) =>
    [
        .. heroes.SelectMany(h => h.GameObject.GetComponentsInChildren<Collider2D>().Where(c => c.GameObject.Tag == "Person"))
            .Select(c =>
            {
                var a = world.Screen(c.Bounds.Min);
                var b = world.Screen(c.Bounds.Max);
                return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            }),
    ];
}
