/*
 * Lays out a static scene of battle art in world space, from the hero grid at the top down to the
 * pictures at the bottom. Build makes the camera and battlefield, places the heroes itself, then
 * calls Poses, Weapons, Effects and Pictures, passing each the height of its row. The rows are
 * fixed coordinates, so more heroes or larger art need the heights below moved by hand. Motion
 * comes from GalleryDrift on the weapons and GalleryReplay on the effects.
 */
using System.Numerics;
using Skyshot.Content.Battle.Art;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Demo;

/// <summary>
/// The battle art on one screen, for judging it: every hero in their stance (every other column
/// aiming up), a row of heroes frozen in the key poses of their animations, the six weapons in flight,
/// the hit effects looping, and the damage-tip pictures and portraits.
/// </summary>
public static class HeroGallery
{
    public const string DemoName = "heroes";
    /// <summary>
    /// Seven columns 1.5 apart run from x = -4.5 to 4.5, centred on zero; Poses fills the same
    /// width with its seven heroes.
    /// </summary>
    private const int Columns = 7;
    private const float Scale = 0.78f;

    public static void Build(Engine engine)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#2A3A66");
        BattlefieldArt.Build(null);

        for (var id = 1; id <= HeroLooks.Count; id++)
        {
            var look = HeroLooks.For(id);
            // Ids start at 1, so one is taken off before dividing: hero 9 gives column 1 and row
            // 1, which puts it at (-3, 5.35) with its upper body turned 25 degrees.
            var column = (id - 1) % Columns;
            var row = (id - 1) / Columns;
            var rig = HeroRigBuilder.Build(id, look.WeaponStyle, look.Sex);
            Place(rig, new Vector2(-4.5f + column * 1.5f, 7.3f - row * 1.95f));
            rig.Upper.LocalRotation = column % 2 == 1 ? 25f : 0f;
        }

        Poses(new Vector2(-4.5f, -4.6f));
        Weapons(-5.7f);
        Effects(-7.3f);
        Pictures(-8.7f);
    }

    /// <summary>
    /// Scales the whole rig and sets a floor piece at its floor point, so each hero appears to
    /// stand on something.
    /// </summary>
    private static void Place(HeroRigParts rig, Vector2 at)
    {
        rig.Root.Transform.Position = at;
        rig.Root.Transform.LocalScale = new Vector2(Scale, Scale);
        var floor = FloorArt.Build(rig.Floor);
        floor.Transform.LocalPosition = Vector2.Zero;
    }

    // One hero per pose, frozen at the moment that tells the most.
    private static void Poses(Vector2 start)
    {
        (int Id, string Animation, float Time, bool Flip)[] poses =
        [
            (3, HeroAnimations.Attack, 0.14f, false), (3, HeroAnimations.Attack, 0.26f, false), (28, HeroAnimations.Attack, 0.14f, false),
            (2, HeroAnimations.Hit, 0.06f, true), (13, HeroAnimations.Ability, 0.3f, true), (5, HeroAnimations.Ability2, 0.3f, true), (10, HeroAnimations.Die, 0.7f, true),
        ];
        for (var i = 0; i < poses.Length; i++)
        {
            var (id, animation, time, flip) = poses[i];
            var look = HeroLooks.For(id);
            var rig = HeroRigBuilder.Build(id, look.WeaponStyle, look.Sex);
            Place(rig, start + new Vector2(i * 1.5f, 0f));
            if (flip)
            {
                rig.Skeleton.Skeleton.ScaleX = -1f;
            }

            // The order matters: the animation is set, advanced to the chosen moment, and only
            // then stopped with a zero time scale, which keeps later frames from moving it on.
            rig.Skeleton.AnimationState.SetAnimation(0, animation, false);
            rig.Skeleton.Advance(time);
            rig.Skeleton.TimeScale = 0f;
        }
    }

    private static void Weapons(float y)
    {
        // Indexed by weapon style, so the list needs an entry for each of the WeaponStyles.Count
        // styles; a missing one throws here.
        int[] owners = [3, 1, 4, 13, 5, 2];
        for (var style = 0; style < WeaponStyles.Count; style++)
        {
            var weapon = WeaponArt.Build(style, owners[style]);
            weapon.Transform.Position = new Vector2(-4.2f + style * 1.7f, y);
            weapon.Transform.LocalRotation = style == WeaponStyles.Axe ? 30f : 12f;
            // Each weapon travels 1.2 * 0.6 = 0.72 before jumping back, well short of its
            // neighbour 1.7 away. The position is set first because GalleryDrift takes its origin
            // from it on Start.
            weapon.AddComponent(new GalleryDrift { Velocity = new Vector2(1.2f, 0f), Span = 0.6f });
        }
    }

    private static void Effects(float y)
    {
        var effects = new List<GameObject>();
        foreach (var name in new[] { ParticleArt.BloodBody, ParticleArt.BloodHead, ParticleArt.HitSpark, ParticleArt.HitFloor })
        {
            effects.Add(ParticleArt.Build(name, null));
        }

        effects.Add(BurstArt.Build(WeaponStyles.Fire, 5));
        effects.Add(BurstArt.Build(WeaponStyles.Magic, 13));
        effects.Add(BurstArt.Cast(33));
        for (var i = 0; i < effects.Count; i++)
        {
            effects[i].Transform.Position = new Vector2(-4.5f + i * 1.5f, y);
            // Periods grow from 0.4 seconds for the first effect to 0.7 for the seventh, so the
            // replays do not all fall together.
            effects[i].AddComponent(new GalleryReplay { Period = 0.4f + 0.05f * i });
        }
    }

    private static void Pictures(float y)
    {
        var names = DamageTipArt.Names;
        for (var i = 0; i < names.Count; i++)
        {
            var tip = new GameObject("Tip" + names[i]);
            tip.Transform.Position = new Vector2(-4.9f + i * 0.62f, y + 0.45f);
            var renderer = tip.AddComponent<SpriteRenderer>();
            renderer.Sprite = DamageTipArt.Icon(names[i]);
            renderer.SortingOrder = 30;
        }

        Picture(HeroPortraitArt.BodyPicture(38), new Vector2(4.55f, y + 1.2f), 0.85f);
        int[] heroes = [1, 10, 15, 19, 33, 38];
        for (var i = 0; i < heroes.Length; i++)
        {
            var at = new Vector2(-0.1f + i * 0.8f, y + 0.45f);
            // The rarity cycles through 1 to 4, so six portraits show 1, 2, 3, 4, 1, 2 whatever
            // the heroes' own rarity.
            Picture(HeroPortraitArt.RarityBackground(1 + i % 4), at, 0.72f);
            Picture(HeroPortraitArt.HeadPicture(heroes[i]), at, 0.72f);
        }
    }

    private static void Picture(Sprite sprite, Vector2 at, float size)
    {
        var picture = new GameObject(sprite.Name);
        picture.Transform.Position = at;
        // The scale is worked out from the sprite's width and used for both axes: a sprite 2 wide
        // shown at 0.72 gets 0.36, and its height follows in proportion.
        var scale = size / sprite.WorldSize.X;
        picture.Transform.LocalScale = new Vector2(scale, scale);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = 31;
    }
}
