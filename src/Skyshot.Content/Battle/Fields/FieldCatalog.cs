using Skyshot.Content.Battle.Art;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Core.Audio;
using Skyshot.Platform;
using Skyshot.Platform.Assets;

namespace Skyshot.Content.Battle.Fields;

/// <summary>Registers the seven battlefields, their floor pieces, pickups and pickup effects, and the battlefield music.</summary>
public static class FieldCatalog
{
    public static readonly int[] PickupFields = [1, 2, 3, 4, 5, 7];

    public static void Register(AssetCatalog catalog)
    {
        for (var i = 1; i <= BattleArtCatalog.BattlefieldCount; i++)
        {
            var index = i;
            Prefab(catalog, BattleArtCatalog.BgAddress(index), parent => FieldScenes.Build(index, parent));
            Prefab(catalog, BattleArtCatalog.FloorAddress(index), parent => FieldFloors.Build(index, parent));
        }

        foreach (var index in PickupFields)
        {
            Prefab(catalog, BattleAddresses.PickUpEffect(index), parent => FieldEffects.Aura(index, parent));
            Prefab(catalog, BattleAddresses.PickUp(index), parent => PickupPicture(index, parent));
        }

        PlaceholderSounds.TrackComposer ??= FieldMusic.Compose;
    }

    /// <summary>Battlefield 6's lock effect, as the battle scene holds it.</summary>
    public static GameObject Map6Lock(Transform parent)
    {
        var template = FieldEffects.Map6Lock(parent);
        template.SetActive(false);
        return template;
    }

    // The loaded pickup template: its picture (the moving pickups themselves live in the battlefield).
    private static GameObject PickupPicture(int index, Transform? parent)
    {
        var obj = new GameObject("Pickup" + index, parent);
        obj.AddComponent<Skyshot.Platform.Rendering.SpriteRenderer>().Sprite = PickupArt.For(index);
        return obj;
    }

    private static void Prefab(AssetCatalog catalog, string address, Func<Transform?, GameObject> build)
    {
        if (!catalog.Contains(address))
        {
            catalog.RegisterPrefab(address, build);
        }
    }
}
