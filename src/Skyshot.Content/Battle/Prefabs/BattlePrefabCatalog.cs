/*
 * Fills the asset catalogue with build functions keyed by address, so that battle objects can be
 * made in code. Register walks the hero ids for heroes and weapons, then adds effects, tips,
 * screens and plain battlefields. Its own entries go through Prefab, which leaves an occupied
 * address alone, so art meant to replace a fallback has to be registered earlier.
 */
using Skyshot.Content.Battle.Art;
using Skyshot.Content.Battle.Screens;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Skills.Kinds;
using Skyshot.Platform;
using Skyshot.Platform.Assets;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>Registers the battle's templates: heroes, weapons, the aim line, the tips and the in-battle screens.</summary>
public static class BattlePrefabCatalog
{
    /// <summary>Hero ids of the roster table: one hero per skill kind.</summary>
    public static int HeroCount => SkillKinds.All.Length;

    public static void Register(AssetCatalog catalog)
    {
        for (var id = 1; id <= HeroCount; id++)
        {
            // The lambdas capture the variable, not its value; with id itself, each would see
            // HeroCount + 1 once the loop has ended.
            var heroId = id;
            Prefab(catalog, BattleAddresses.PlayerRole(heroId), parent => HeroPrefab.Build(heroId, parent));
            Prefab(catalog, BattleAddresses.Weapon(heroId), parent =>
            {
                var (style, type, _) = HeroPrefab.Style(heroId);
                return WeaponPrefab.Build(heroId, style, type, parent);
            });
        }

        SkillEffects.SkillEffectCatalog.Register(catalog);
        Prefab(catalog, BattleAddresses.AimLinePlayer, AimLinePrefab.Build);
        Prefab(catalog, PromptManager.DamageTipAddress, TipsBuilder.Damage);
        Prefab(catalog, PromptManager.SkillLightDanceTipAddress, TipsBuilder.Dodge);
        Prefab(catalog, BattleAddresses.PlayView, PlayViewBuilder.Build);
        Prefab(catalog, BattleAddresses.PlayViewPvp, CornerScreensBuilder.Pvp);
        Prefab(catalog, BattleAddresses.PlayViewPve, CornerScreensBuilder.Pve);
        Prefab(catalog, BattleAddresses.PlayViewActive, CornerScreensBuilder.Active);

        // Until every battlefield has its art, a plain one keeps battles possible.
        for (var i = 1; i <= BgControl.FieldCount; i++)
        {
            Prefab(catalog, BattleAddresses.Bg(i), FallbackField.Backdrop);
            Prefab(catalog, BattleAddresses.Floor(i), FallbackField.Floor);
        }

        // Static hooks, set only while empty, so a source assigned earlier stays.
        HeroHeadPic.PictureSource ??= HeroPortraitArt.HeadPicture;
        HeroHeadPic.BackgroundSource ??= HeroPortraitArt.RarityBackground;
    }

    /// <summary>
    /// The first registration of an address wins, which also makes repeated calls harmless for
    /// these entries.
    /// </summary>
    private static void Prefab(AssetCatalog catalog, string address, Func<Transform?, GameObject> build)
    {
        if (!catalog.Contains(address))
        {
            catalog.RegisterPrefab(address, build);
        }
    }
}
