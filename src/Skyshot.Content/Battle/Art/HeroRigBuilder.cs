/*
 * Assembles the object tree a hero uses in battle. Build settles the look and weapon style first,
 * fetches the shared skeleton data, and hangs the animated skeleton under Content. Around it go
 * empty anchor objects that follow bones, fixed markers, and trigger shapes for head and body. The
 * anchors are moved into place once at the end, so the returned HeroRigParts already has usable
 * positions.
 */
using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Animation;
using Skyshot.Platform.Physics;

namespace Skyshot.Content.Battle.Art;

/// <summary>Builds a hero's battle rig: the skeleton under "Content", the anchors and the two hit shapes.</summary>
public static class HeroRigBuilder
{
    public const string PersonTag = "Person";
    public const string RootPrefix = "PlayerRole";

    /// <summary>Draw order of heroes among the battle's renderers (weapons and effects draw above).</summary>
    public const int SortingOrder = 10;

    /// <summary>
    /// weaponStyle and sex as in the "herostyle" table (0 spear, 1 arrow, 2 knife, 3 magic bolt,
    /// 4 fireball, 5 axe, 6 cannot attack; sex 0 male, 1 female).
    /// </summary>
    public static HeroRigParts Build(int heroId, int weaponStyle, int sex)
    {
        // Only reports; HeroLooks.For makes the same check and supplies the plain look, so
        // building goes on.
        if (!HeroLooks.IsKnown(heroId))
        {
            Log.Error($"hero rig: no look for hero {heroId}, drawing a plain hero");
        }

        // Replaced before the style is used, so skeleton, cache key and stance all agree on the
        // arrow.
        if (!WeaponStyles.IsKnown(weaponStyle))
        {
            Log.Error($"hero rig {heroId}: unknown weapon style {weaponStyle}, holding an arrow");
            weaponStyle = WeaponStyles.Arrow;
        }

        var look = HeroLooks.For(heroId);
        var p = HeroProportions.For(look.Build);
        // Any sex other than 1 becomes 0, which keeps odd values from adding extra skeletons to
        // the cache.
        var data = HeroSkeletonFactory.Get(look, weaponStyle, sex == 1 ? 1 : 0);

        var root = new GameObject(RootPrefix + heroId);
        var content = new GameObject("Content", root.Transform);
        var skeleton = new SkeletonAnimation(data, HeroAnimations.Start);
        content.AddComponent(skeleton);

        // Each hero starts its stance loop at its own point, so a line-up does not breathe and blink as one.
        skeleton.Advance(heroId * 0.61f % (data.FindAnimation(HeroAnimations.Start)?.Duration ?? 1f));
        content.AddComponent<SkeletonRenderer>().SortingOrder = SortingOrder;
        var upper = new GameObject("Upper", root.Transform).Transform;
        content.AddComponent(new UpperBodyAim { Skeleton = skeleton, Upper = upper });

        var hand = HeroSkeletonFactory.HandPosition(p, HeroStance.For(weaponStyle));
        var head = Anchor(root, "Head", skeleton, HeroBones.Head, Vector2.Zero);
        var body = Anchor(root, "Body", skeleton, HeroBones.Spine, new Vector2(0f, p.TorsoHeight * 0.5f));
        var center = Anchor(root, "Center", skeleton, HeroBones.Spine, new Vector2(0f, p.TorsoHeight * 0.3f));
        // The one anchor that also takes the bone's rotation, because the launch direction is read
        // from it.
        var weapon = Anchor(root, "Weapon", skeleton, HeroBones.Weapon, Vector2.Zero, followRotation: true);
        var cast = Anchor(root, "CastEffectParent", skeleton, HeroBones.Spine, new Vector2(0f, p.TorsoHeight * 0.3f));
        var tip = new GameObject("DamageTip", root.Transform).Transform;
        // Measured from the root and not tied to a bone, so it stays 0.3 above the standing height
        // while the hero moves.
        tip.LocalPosition = new Vector2(0f, p.TopHeight + 0.3f);
        var floor = new GameObject("Floor", root.Transform).Transform;

        var headHit = new GameObject("HeadCollider", root.Transform) { Tag = PersonTag };
        // The head shape follows the head bone, so hits match the animated pose.
        headHit.AddComponent(new RigAnchor { Skeleton = skeleton, BoneName = HeroBones.Head });
        var headShape = headHit.AddComponent<CircleCollider2D>();
        headShape.Radius = p.HeadRadius * 1.02f;
        headShape.IsTrigger = true;

        var bodyHit = new GameObject("BodyCollider", root.Transform) { Tag = PersonTag };
        var bodyShape = bodyHit.AddComponent<CapsuleCollider2D>();
        // The body shape has no anchor and stays with the root. For a Regular hero it is 0.53 wide
        // and 1.05 tall; the offset of half that height, 0.525, puts its lower end at the feet.
        bodyShape.Size = new Vector2(p.TorsoWidth + 0.06f, p.LegLength + p.TorsoHeight);
        bodyShape.Offset = new Vector2(0f, (p.LegLength + p.TorsoHeight) * 0.5f);
        bodyShape.IsTrigger = true;

        // Must come after the last anchor is added and the skeleton advanced; otherwise anchors
        // would still sit at the root when the caller gets them.
        foreach (var anchor in root.GetComponentsInChildren<RigAnchor>())
        {
            anchor.Follow();
        }

        return new HeroRigParts
        {
            Root = root,
            Content = content.Transform,
            Skeleton = skeleton,
            Upper = upper,
            Head = head,
            Body = body,
            Center = center,
            DamageTip = tip,
            Floor = floor,
            Weapon = weapon,
            CastEffectParent = cast,
            HeadCollider = headShape,
            BodyCollider = bodyShape,
        };
    }

    private static Transform Anchor(GameObject root, string name, SkeletonAnimation skeleton, string bone, Vector2 offset, bool followRotation = false)
    {
        var anchor = new GameObject(name, root.Transform);
        anchor.AddComponent(new RigAnchor { Skeleton = skeleton, BoneName = bone, Offset = offset, FollowRotation = followRotation });
        return anchor.Transform;
    }
}
