/*
 * Fills an asset catalog with loaders for the battle's pictures, effects and sounds, so that
 * drawing and synthesis wait until an asset is asked for. Register walks the name lists and id
 * ranges, builds an address for each and passes it to Prefab or Asset, which skip addresses
 * already taken. Replacements for those must therefore be registered before this runs.
 * Battlefields and sounds are delegated to their own catalogs.
 */
using Skyshot.Platform;
using Skyshot.Platform.Assets;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// Registers the battle's pure visuals and sounds at their addresses: impact particles, damage-tip
/// pictures, battlefields and floor pieces, head pictures and rarity backgrounds, and battle sounds.
/// Whatever is already registered (a test's stand-in, a recorded sound) is kept.
/// </summary>
public static class BattleArtCatalog
{
    public const int BattlefieldCount = 7;
    public const string BgFolder = "Assets/AssetBundle/Prefabs/Bg/Bg";
    public const string FloorFolder = "Assets/AssetBundle/Prefabs/Floor/Floor";
    public const string HeadPicFolder = "Assets/AssetBundle/SpritesLoad/RoleHeadPic/";

    public static string BgAddress(int index) => BgFolder + index + ".prefab";

    public static string FloorAddress(int index) => FloorFolder + index + ".prefab";

    public static string HeadPicAddress(int heroId) => HeadPicFolder + "RoleHeadPic" + heroId + ".png";

    public static string RarityBackgroundAddress(int rarity) => HeadPicFolder + "bg" + rarity + ".png";

    public static void Register(AssetCatalog catalog)
    {
        // A static hook rather than a catalog entry: it is assigned on each call, whatever the
        // catalog holds.
        Skyshot.Game.Battle.Feedback.EffectManager.GreenBloodPainter = ParticleArt.SetGreenBlood;
        foreach (var name in ParticleArt.Names)
        {
            Prefab(catalog, ParticleArt.Address(name), parent => ParticleArt.Build(name, parent));
        }

        foreach (var name in DamageTipArt.Names)
        {
            Asset(catalog, DamageTipArt.Address(name), () => DamageTipArt.Icon(name)!);
        }

        Skyshot.Content.Battle.Fields.FieldCatalog.Register(catalog);

        for (var id = 1; id <= HeroLooks.Count; id++)
        {
            // The loader outlives the loop, so it needs its own copy; the shared loop variable
            // would end at HeroLooks.Count + 1.
            var hero = id;
            Asset(catalog, HeadPicAddress(hero), () => HeroPortraitArt.HeadPicture(hero));
        }

        for (var rarity = 1; rarity <= 4; rarity++)
        {
            // Copied for the same reason: a captured rarity would read 5 by the time a background
            // loads.
            var r = rarity;
            Asset(catalog, RarityBackgroundAddress(r), () => HeroPortraitArt.RarityBackground(r));
        }

        BattleSoundClips.RegisterMissing(catalog);
    }

    /// <summary>
    /// The address is checked first, so an earlier prefab wins and build is dropped uncalled.
    /// </summary>
    private static void Prefab(AssetCatalog catalog, string address, Func<Transform?, GameObject> build)
    {
        if (!catalog.Contains(address))
        {
            catalog.RegisterPrefab(address, build);
        }
    }

    private static void Asset<T>(AssetCatalog catalog, string address, Func<T> load) where T : class
    {
        if (!catalog.Contains(address))
        {
            catalog.RegisterAsset(address, load);
        }
    }
}
