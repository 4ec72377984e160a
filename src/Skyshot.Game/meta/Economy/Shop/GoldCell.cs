namespace Skyshot.Game.Meta.Economy.Shop;

/// <summary>A gold cell of the shop page: <see cref="Gold"/> sold for <see cref="Diamond"/> diamonds.</summary>
public sealed record GoldCell(int Gold, int Diamond);
