/*
 * Builds a fixed scene that shows skill effects on two facing teams of four heroes. Build sets up
 * the camera and battlefield, then makes each hero with Hero and hangs effects on it with Put. The
 * rigs have to exist first, because Put takes its anchors, and Build some of its positions, from
 * them.
 */
using System.Numerics;
using Skyshot.Content.Battle.Art;
using Skyshot.Content.Battle.SkillEffects;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Demo;

/// <summary>
/// The skill effects as a battle shows them: both teams on the default battlefield, each hero carrying
/// a different status effect at the anchor the battle puts it on, with walls, bolts and heals among them.
/// </summary>
public static class SkillEffectGallery
{
    public const string DemoName = "skills";
    /// <summary>
    /// One row per entry, 2.22 apart. The loop in Build runs over this array, so both id arrays and
    /// both effect arrays need at least as many entries.
    /// </summary>
    private static readonly float[] Heights = [-3f, -0.78f, 1.44f, 3.66f];

    private static readonly SkillType[] PlayerEffects = [SkillType.Avatar, SkillType.Charm, SkillType.Poison, SkillType.Silence];
    private static readonly SkillType[] ComputerEffects = [SkillType.Bash, SkillType.Entanglement, SkillType.Fire, SkillType.Frostbolt];

    public static void Build(Engine engine)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().BackgroundColor = Color.Black;
        cameraObject.AddComponent<AdjustScreenControl>().Init();
        BattlefieldArt.Build(null);
        int[] player = [38, 14, 4, 40];
        int[] computer = [24, 26, 5, 20];
        var players = new List<HeroRigParts>();
        var computers = new List<HeroRigParts>();
        for (var i = 0; i < Heights.Length; i++)
        {
            players.Add(Hero(player[i], new Vector2(-4.88f, Heights[i]), false));
            computers.Add(Hero(computer[i], new Vector2(4.88f, Heights[i]), true));
            Put(PlayerEffects[i], 0, players[i]);
            Put(ComputerEffects[i], 0, computers[i]);
        }

        // A replica beside the player's lead, its lead's copy.
        var replica = Hero(38, new Vector2(-3.4f, -2.2f), false);
        // The replica stands 1.48 across and 0.8 along y from the lead at (-4.88, -3), and uses
        // variant 1 of the effect where the other calls use 0.
        Put(SkillType.Replication, 1, replica);
        replica.Root.AddComponent<RoleBase>().SkeletonAnimation = replica.Skeleton;

        Put(SkillType.Curse, 0, computers[1], onHead: false);
        // The y of 1.44 is Heights[2], so the wall stands in the third row, 1.98 in front of the
        // player's hero at x -4.88.
        Put(SkillType.IceWall, 0, null, at: new Vector2(-2.9f, 1.44f));
        // With no hero the effect has no parent; it only starts from the position the anchor has
        // now.
        Put(SkillType.ChainLightning, 0, null, at: computers[2].Center.Position, replay: 0.9f);
        Put(SkillType.DemonThunder, 0, null, at: computers[3].Center.Position, replay: 1.1f);
        Put(SkillType.Recover, 0, players[2], replay: 1f);
        Put(SkillType.HeavenLight, 0, null, at: new Vector2(0f, -2.4f), replay: 1.3f);
    }

    private static HeroRigParts Hero(int id, Vector2 at, bool facingLeft)
    {
        var look = HeroLooks.For(id);
        var rig = HeroRigBuilder.Build(id, look.WeaponStyle, look.Sex);
        rig.Root.Transform.Position = at;
        FloorArt.Build(rig.Floor);
        if (facingLeft)
        {
            // Only the skeleton is mirrored; the root keeps its own scale.
            rig.Skeleton.Skeleton.ScaleX = -1f;
        }

        return rig;
    }

    private static void Put(SkillType skill, int k, HeroRigParts? hero, bool onHead = false, Vector2? at = null, float replay = 0f)
    {
        // The skill and k must have a look, as the ! adds no check at run time.
        var look = SkillEffectLooks.Effect(skill, k)!;
        // Bash goes to the head even without onHead, the three listed skills to the body, and the
        // rest, such as Curse, to the center.
        var parent = hero == null ? null : skill == SkillType.Bash || onHead ? hero.Head : skill is SkillType.Poison or SkillType.Fire or SkillType.LifeStealing ? hero.Body : hero.Center;
        var effect = SkillEffectBuilder.Build(skill.ToString(), look, parent);
        if (at is { } position)
        {
            effect.Transform.Position = position;
        }

        // A period of 0, the default, adds no replay component.
        if (replay > 0f)
        {
            effect.AddComponent(new GalleryReplay { Period = replay });
        }
    }
}
