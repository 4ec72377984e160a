namespace Skyshot.Game.Meta.Economy.Shop;

/// <summary>
/// An offer row of the "shoptimelimit" table: <see cref="Count"/> copies of a random hero of rarity
/// <see cref="Rare"/>, drawn with <see cref="Weight"/> out of 100, for <see cref="CurrencyCount"/> gold
/// (<see cref="CurrencyType"/> 1) or diamonds (any other type). The weight window
/// [<see cref="MinWeight"/>, <see cref="MaxWeight"/>) is worked out when the table is loaded.
/// </summary>
public sealed class ShopTimeLimitConfigData
{
    public const int GoldCurrencyType = 1;

    public int Id;
    public int Rare;
    public int Weight;
    public int Count;
    public int CurrencyType;
    public int CurrencyCount;
    public int MinWeight;
    public int MaxWeight;

    public bool IsPricedInGold => CurrencyType == GoldCurrencyType;
}
