/*
 * Assembles a weapon's game object in one pass: the drawn look becomes a child, while the rigid
 * body, trigger collider, weapon script and audio source sit on the root. WeaponArt supplies both
 * the look and the length and radius that size the collider, so the shape that hits follows the
 * style that is drawn. The finished parts are then handed to the WeaponPlayer through its members
 * before the root is returned.
 */
using System.Numerics;
using Skyshot.Content.Battle.Art;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;
using Skyshot.Platform.Audio;
using Skyshot.Platform.Physics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>A hero's weapon: its look from the art, a body under the battle's gravity, a trigger along its length.</summary>
internal static class WeaponPrefab
{
    public static GameObject Build(int heroId, WeaponStyle style, WeaponType type, Transform? parent)
    {
        var root = new GameObject("Weapon" + heroId, parent) { Tag = WeaponPlayer.TagWeapon };
        var look = WeaponArt.Build((int)style, heroId);
        look.Transform.SetParent(root.Transform, worldPositionStays: false);
        foreach (var renderer in look.GetComponentsInChildren<Renderer>())
        {
            // Lifts only the renderers that lie below the weapon order; a part that the art
            // already placed higher keeps its own order.
            renderer.SortingOrder = Math.Max(renderer.SortingOrder, BattleLook.WeaponOrder);
        }

        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = BattlePhysics.WeaponMass;
        body.GravityScale = BattlePhysics.WeaponGravityScale;
        body.CollisionDetection = CollisionDetectionMode2D.Continuous;
        var length = WeaponArt.Length((int)style);
        var radius = WeaponArt.Radius((int)style);
        Collider2D collider;
        // A capsule is used only when the weapon is clearly longer than its own diameter. With a
        // radius of 0.5 the limit is 1.1, so a length of 1.5 gives a capsule of 1.5 by 1, and a
        // length of 1 gives a circle.
        if (length > radius * 2.2f)
        {
            var capsule = root.AddComponent<CapsuleCollider2D>();
            capsule.Size = new Vector2(length, radius * 2f);
            capsule.Direction = CapsuleDirection2D.Horizontal;
            collider = capsule;
        }
        else
        {
            var circle = root.AddComponent<CircleCollider2D>();
            circle.Radius = radius;
            collider = circle;
        }

        collider.IsTrigger = true;
        // The variable has the base type, so the set-up below serves the rotating subclass as
        // well.
        WeaponPlayer weapon = style == WeaponStyle.Aex ? root.AddComponent<WeaponPlayerRotate>() : root.AddComponent<WeaponPlayer>();
        weapon.WeaponStyle = style;
        weapon.WeaponType = type;
        weapon.Rigidbody2D = body;
        weapon.Collider2D = collider;
        weapon.BloodPosTrans = new GameObject("BloodPos", root.Transform) { }.Transform;
        weapon.SkillEffectPosTrans = new GameObject("SkillEffectPos", root.Transform).Transform;
        weapon.weaponSource = root.AddComponent<AudioSource>();
        if (type == WeaponType.Hot)
        {
            // Kept switched off as a template; each burst is a copy switched on where the weapon bursts.
            var burst = BurstArt.Build((int)style, heroId, root.Transform);
            burst.SetActive(false);
            weapon.ExplosionTemplateObj = burst;
        }

        return root;
    }
}
