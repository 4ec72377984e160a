namespace Skyshot.Game.Meta.Economy.Awards;

/// <summary>The two currencies a price can be asked in.</summary>
public enum CurrencyKind
{
    Gold = 1,
    Diamond = 2,
}
