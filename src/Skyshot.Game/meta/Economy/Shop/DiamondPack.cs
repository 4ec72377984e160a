namespace Skyshot.Game.Meta.Economy.Shop;

/// <summary>
/// A diamond pack of the shop page, bought with real money (no payment step): pack number
/// <see cref="Index"/>, <see cref="Diamond"/> diamonds (twice as many the first time) and the price in
/// hundredths added to the recharge total.
/// </summary>
public sealed record DiamondPack(int Index, int Diamond, int Money);
