/*
 * Holds offer rows by integer key; ShopFeature's table setter replaces the dictionary.
 */
namespace Skyshot.Game.Meta.Economy.Shop;

/// <summary>The "shoptimelimit" table.</summary>
public sealed class ShopTimeLimitConfigDataSave
{
    public Dictionary<int, ShopTimeLimitConfigData> Dic = new();
}
