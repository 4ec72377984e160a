using System.Globalization;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Meta.Heroes;

/// <summary>
/// The hero pictures by address, loaded once and kept for the whole run: head pictures by hero id and
/// rarity backgrounds by rarity. A picture still loading leaves whatever the image shows; the first
/// finished load fills the cache.
/// </summary>
public static class HeadPicSprites
{
    public const string HeadAddressPrefix = "Assets/AssetBundle/SpritesLoad/RoleHeadPic/RoleHeadPic";
    public const string BgAddressPrefix = "Assets/AssetBundle/SpritesLoad/RoleHeadPic/bg";

    private static readonly Dictionary<int, Sprite> HeadCache = [];
    private static readonly Dictionary<int, Sprite> BgCache = [];
    private static readonly HashSet<string> Missing = new(StringComparer.Ordinal);

    public static string HeadAddress(int heroId) => HeadAddressPrefix + heroId.ToString(CultureInfo.InvariantCulture) + ".png";

    public static string BgAddress(int rarity) => BgAddressPrefix + rarity.ToString(CultureInfo.InvariantCulture) + ".png";

    /// <summary>Calls <paramref name="apply"/> with the head picture of a hero: at once when cached, else when loaded.</summary>
    public static void Head(Engine engine, int heroId, Action<Sprite> apply) => Get(engine, HeadCache, heroId, HeadAddress(heroId), apply);

    public static void Background(Engine engine, int rarity, Action<Sprite> apply) => Get(engine, BgCache, rarity, BgAddress(rarity), apply);

    /// <summary>Forgets the cached pictures (a test that registers its own).</summary>
    public static void Clear()
    {
        HeadCache.Clear();
        BgCache.Clear();
        Missing.Clear();
    }

    private static void Get(Engine engine, Dictionary<int, Sprite> cache, int key, string address, Action<Sprite> apply)
    {
        if (cache.TryGetValue(key, out var cached))
        {
            apply(cached);
            return;
        }

        var catalog = AssetCatalog.For(engine);
        if (!catalog.Contains(address))
        {
            // One line for the whole set, not one per hero.
            if (Missing.Add(address) && Missing.Count == 1)
            {
                Log.Warning($"hero pictures: nothing at {address} (and maybe others) yet; a neutral picture stands in");
            }

            return;
        }

        catalog.LoadAssetAsync<Sprite>(address).Completed += handle =>
        {
            if (handle.Result is not { } sprite)
            {
                return;
            }

            cache.TryAdd(key, sprite);
            apply(cache[key]);
        };
    }
}
