using System.Reflection;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.Assets;

namespace Skyshot.Content.Screens;

/// <summary>
/// Registers the screen templates at their addresses, and the built-in material the screens use. The screens
/// are the <see cref="ScreenDeclaration"/> fields their builders carry; nothing else lists them.
/// </summary>
public static class ScreenCatalog
{
    private static readonly Lazy<IReadOnlyList<ScreenDeclaration>> Declared = new(Discover);

    /// <summary>Every screen a builder of this assembly declares.</summary>
    public static IReadOnlyList<ScreenDeclaration> Screens => Declared.Value;

    /// <summary>Hands the screens to the game (the loading waves, <c>--open</c>); declaring again changes nothing.</summary>
    public static void DeclareScreens() => ScreenRegistry.Declare(Screens);

    /// <summary>Registers what is not registered yet (the scene registers on every load; a test may have put its own first).</summary>
    public static void Register(AssetCatalog catalog)
    {
        DeclareScreens();
        // First, so the battle art takes its addresses before any stand-in does.
        Battle.Art.BattleArtCatalog.Register(catalog);
        foreach (var screen in Screens)
        {
            Prefab(catalog, screen.Address, screen.Build);
        }

        Art.PlayerPortraitArt.Register(catalog);
        Battle.Prefabs.BattlePrefabCatalog.Register(catalog);
        if (!BuiltInResources.Exists(MaterialManager.ImageGrayPath))
        {
            BuiltInResources.Register(MaterialManager.ImageGrayPath, new ImageMaterial("ImageGray", Grayscale: true));
        }
    }

    /// <summary>
    /// The first registration of an address wins. If the list above named an address twice, the
    /// later builder would be dropped without an error, so a new screen needs an address of its
    /// own.
    /// </summary>
    private static void Prefab(AssetCatalog catalog, string address, Func<Transform?, GameObject> build)
    {
        if (!catalog.Contains(address))
        {
            catalog.RegisterPrefab(address, build);
        }
    }

    private static IReadOnlyList<ScreenDeclaration> Discover()
    {
        var screens = new List<ScreenDeclaration>();
        foreach (var type in typeof(ScreenCatalog).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters)
            {
                continue;
            }

            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            {
                if (field.IsInitOnly && field.FieldType == typeof(ScreenDeclaration))
                {
                    screens.Add((ScreenDeclaration)field.GetValue(null)!);
                }
            }
        }

        screens.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        return screens;
    }
}
