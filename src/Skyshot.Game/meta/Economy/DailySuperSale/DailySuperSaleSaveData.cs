namespace Skyshot.Game.Meta.Economy.DailySuperSale;

/// <summary>The daily super sale ("DailySuperSaleData.save"): where each rotation stands and which packs were bought today.</summary>
public sealed class DailySuperSaleSaveData
{
    /// <summary>Position in the hero-pack rotation.</summary>
    public int HeroIndex;

    public bool IsHasBoughtHero;

    public bool IsHasBoughtCurrency;

    /// <summary>Position in the hero-and-currency-pack rotation.</summary>
    public int HeroCurrencyIndex;

    public bool IsHasBoughtHeroCurrency;
}
