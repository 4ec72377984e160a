namespace Skyshot.Game.Meta.Economy.Shop;

/// <summary>
/// One slot of the time-limited hero offers. <see cref="ConfigData"/> is stored as a copy of the offer
/// row; after loading, the shop replaces it with the table's row of <see cref="ConfigDataId"/>.
/// </summary>
public sealed class ShopTimeLimitData
{
    public int HeroId;
    public int ConfigDataId;

    /// <summary>Bought since the last reroll.</summary>
    public bool IsBuy;

    public ShopTimeLimitConfigData? ConfigData;
}
