using Skyshot.Content.Battle.Art;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Audio;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>
/// A hero's battle template: the art's rig with the hero component wired to its anchors, a voice, and
/// the hero's weapon kept switched off inside it as the template of every shot.
/// </summary>
internal static class HeroPrefab
{
    public static GameObject Build(int heroId, Transform? parent)
    {
        var (style, type, sex) = Style(heroId);
        var rig = HeroRigBuilder.Build(heroId, (int)style, (int)sex);
        var root = rig.Root;
        if (parent != null)
        {
            root.Transform.SetParent(parent, worldPositionStays: false);
        }

        var role = root.AddComponent<PlayerRole>();
        role.Sex = sex;
        role.HeadTrans = rig.Head;
        role.BodyTrans = rig.Body;
        role.CenterTrans = rig.Center;
        role.DamageTipTrans = rig.DamageTip;
        role.FloorTrans = rig.Floor;
        role.WeaponTrans = rig.Weapon;
        role.UpperTrans = rig.Upper;
        role.CastEffectParentTrans = rig.CastEffectParent;
        var cast = BurstArt.Cast(heroId, root.Transform);
        cast.SetActive(false);
        role.CastEffectTemplateObj = cast;
        role.SkeletonAnimation = rig.Skeleton;
        role.PlayerAudio = root.AddComponent<AudioSource>();
        var marks = new GameObject("FieldMarks", root.Transform).AddComponent<HeroFieldMarks>();
        marks.Role = role;
        marks.Height = rig.DamageTip.LocalPosition.Y - 0.1f;
        marks.SortingOrder = BattleLook.MarksOrder;
        marks.PlayerColor = ThemeStyle.PlayerTeam;
        marks.EnemyColor = ThemeStyle.EnemyTeam;
        marks.TrailColor = ThemeStyle.HpBarTrail;
        marks.BackColor = ThemeStyle.HpBarBack;
        marks.DimmedColor = ThemeStyle.ReadyRingDimmed;
        marks.OutlineColor = Color.White;
        var weapon = WeaponPrefab.Build(heroId, style, type, root.Transform);
        weapon.SetActive(false);
        role.WeaponTemplateObj = weapon;
        return root;
    }

    /// <summary>The hero's weapon, weapon kind and voice from the "herostyle" table (an arrow, cold, male when the row is missing).</summary>
    public static (WeaponStyle Style, WeaponType Type, RoleSex Sex) Style(int heroId)
    {
        var row = RoleDataManager.Instance.GetRoleStyleConfigData(heroId);
        if (row == null)
        {
            return (WeaponStyle.Arrow, WeaponType.Cold, RoleSex.Male);
        }

        return ((WeaponStyle)row.WeaponStyle, (WeaponType)row.WeaponType, (RoleSex)row.Sex);
    }
}
