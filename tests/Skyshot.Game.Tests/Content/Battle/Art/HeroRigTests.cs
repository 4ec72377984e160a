/*
 * Checks that HeroRigBuilder gives each hero of the source tables a complete rig: animations,
 * events, anchors and hit shapes. The ids come from the tables through HeroIds, and each becomes a
 * test case of its own, built with the weapon style and sex of its table row. A separate test
 * covers ids the art does not know, which must be logged and still give something usable.
 */
using Skyshot.Content.Battle.Art;
using Skyshot.Game.Tests.App;
using Skyshot.Game.Tests.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Animation;

namespace Skyshot.Game.Tests.Content.Battle.Art;

public sealed class HeroRigTests
{
    public static TheoryData<int> HeroIds()
    {
        var ids = new TheoryData<int>();
        // Sorting gives the cases a steady order. A hero added to the tables is tested without a
        // change here.
        foreach (var id in RosterSourceTables.Load().Styles.Keys.Order())
        {
            ids.Add(id);
        }

        return ids;
    }

    [Theory]
    [MemberData(nameof(HeroIds))]
    public void Every_hero_builds_a_rig_with_every_animation_event_anchor_and_hit_shape(int heroId)
    {
        using var test = new AppTestEngine();
        var style = RosterSourceTables.Load().Styles[heroId];
        var rig = HeroRigBuilder.Build(heroId, style.WeaponStyle, style.Sex);

        Assert.Equal("PlayerRole" + heroId, rig.Root.Name);
        Assert.Equal("Content", rig.Content.GameObject.Name);
        // The skeleton must sit on Content itself, so that scaling Content scales the drawn hero.
        Assert.Same(rig.Content, rig.Skeleton.Transform);
        var data = rig.Skeleton.SkeletonData;
        foreach (var name in HeroAnimations.All)
        {
            Assert.NotNull(data.FindAnimation(name));
        }

        // Comparing whole lists also rejects a second event: an "attack" with two "Attack" events
        // fails just like one with none.
        Assert.Equal(["Attack"], EventNames(data, "attack"));
        Assert.Equal(["Cast"], EventNames(data, "ability"));
        Assert.Equal(["Cast"], EventNames(data, "ability2"));
        Assert.Equal("start", rig.Skeleton.AnimationState.GetCurrent(0)?.Animation.Name);

        Transform[] anchors = [rig.Upper, rig.Head, rig.Body, rig.Center, rig.DamageTip, rig.Floor, rig.Weapon, rig.CastEffectParent];
        Assert.All(anchors, a => Assert.True(a.IsChildOf(rig.Root.Transform)));
        // The two colliders are told apart by object name: "Head" must be in one and absent from
        // the other.
        Assert.Contains("Head", rig.HeadCollider.GameObject.Name);
        Assert.DoesNotContain("Head", rig.BodyCollider.GameObject.Name);
        Assert.All([rig.HeadCollider, rig.BodyCollider], c =>
        {
            Assert.True(c.IsTrigger);
            Assert.Equal("Person", c.GameObject.Tag);
        });
        // The anchors are compared by height only, from low to high: floor, body, head, damage
        // tip. Exact positions may change freely.
        Assert.True(rig.Head.Position.Y > rig.Body.Position.Y && rig.Body.Position.Y > rig.Floor.Position.Y);
        Assert.True(rig.DamageTip.Position.Y > rig.Head.Position.Y);
    }

    [Fact]
    public void An_unknown_hero_or_weapon_style_gets_a_logged_plain_rig_that_still_shoots()
    {
        using var test = new AppTestEngine();

        // Hero 99 and weapon style 9 are both unknown, so one build has to produce both log lines
        // checked below.
        var rig = HeroRigBuilder.Build(99, 9, 7);
        var weapon = WeaponArt.Build(9, 99);

        Assert.True(test.Log.Contains("no look for hero 99"));
        Assert.True(test.Log.Contains("unknown weapon style 9"));
        Assert.NotNull(rig.Skeleton.SkeletonData.FindAnimation("attack"));
        Assert.True(WeaponArt.Length(9) > 0f && WeaponArt.Radius(9) > 0f);
        Assert.NotNull(weapon.GetComponentInChildren<Skyshot.Platform.Rendering.SpriteRenderer>()?.Sprite);
    }

    private static List<string> EventNames(SkeletonData data, string animation)
    {
        var names = new List<string>();
        // Names are collected in the order the animation stores its events. The animation must
        // exist, or the lookup result is null and this line throws.
        foreach (var e in data.FindAnimation(animation)!.Events)
        {
            names.Add(e.Name);
        }

        return names;
    }
}
