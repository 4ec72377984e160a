using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Modes.Pvp;

namespace Skyshot.Game.Meta.Economy.Awards;

/// <summary>
/// What the purchases priced in real money add to the recharge total (<c>Money</c>, hundredths of the
/// price). There is no payment step: a purchase completes when pressed. Diamond packs carry their own
/// amount on the pack.
/// </summary>
public static class PurchaseMoney
{
    public const int FirstRecharge = DataManager.FirstRechargeMoney;
    public const int MonthCard = 499;
    public const int ScorePass = LadderRules.ScorePassMoney;
    public const int SuperSaleHeroPack = 199;
    public const int SuperSaleCurrencyPack = 1099;
    public const int SuperSaleHeroCurrencyPack = 1899;
}
