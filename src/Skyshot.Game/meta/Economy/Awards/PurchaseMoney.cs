using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Modes.Pvp;

namespace Skyshot.Game.Meta.Economy.Awards;

/// <summary>
/// The price table: every purchase priced in real money, in hundredths of the price, which is also what
/// it adds to the recharge total (<c>Money</c>). Screens show these through <see cref="PriceFormat"/>;
/// the purchase itself goes through <see cref="Store"/>.
/// </summary>
public static class PurchaseMoney
{
    public const int FirstRecharge = DataManager.FirstRechargeMoney;
    public const int MonthCard = 499;
    public const int ScorePass = LadderRules.ScorePassMoney;
    public const int SuperSaleHeroPack = 199;
    public const int SuperSaleCurrencyPack = 1099;
    public const int SuperSaleHeroCurrencyPack = 1899;

    /// <summary>The shop's six diamond packs, smallest first.</summary>
    public static IReadOnlyList<int> DiamondPacks { get; } = [99, 499, 999, 1999, 4999, 9999];

    /// <summary>Every price of the table, for checks that a screen shows no other.</summary>
    public static IReadOnlyList<int> All { get; } =
        [FirstRecharge, MonthCard, ScorePass, SuperSaleHeroPack, SuperSaleCurrencyPack, SuperSaleHeroCurrencyPack, .. DiamondPacks];
}
