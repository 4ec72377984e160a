using System.Globalization;
using Skyshot.Game.Core.Localization;

namespace Skyshot.Game.Meta.Economy.Awards;

/// <summary>
/// How every screen writes a price of <see cref="PurchaseMoney"/>: the amount with two decimals put into
/// the language's one price form, the language key <see cref="FormKey"/> (for instance "$4.99").
/// </summary>
public static class PriceFormat
{
    public const string FormKey = "PriceFormat";

    /// <summary>The language key of the shop's one line saying that this build charges no money.</summary>
    public const string NoChargeNoticeKey = "ShopViewNoCharge";

    /// <summary>The bare amount, "4.99" for 499 hundredths, the same in every language.</summary>
    public static string Amount(int hundredths) => (hundredths / 100m).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>The price of <paramref name="hundredths"/> in the current language.</summary>
    public static string Format(int hundredths) => LanguageStrManager.GetStrByKey(FormKey, Amount(hundredths));
}
