using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy.Awards;

/// <summary>
/// The one rule for paying a price: the balance is compared first; when it is short the player is told
/// ("GoldNotEnough" or "DiamondNotEnough") and nothing changes, otherwise the price is taken.
/// </summary>
public static class CurrencySpending
{
    /// <summary>
    /// Takes <paramref name="price"/> of <paramref name="kind"/> from <paramref name="currency"/> and
    /// saves when asked. False, with the prompt key handed to <paramref name="prompt"/>, when the balance
    /// is short; false (logged) for a negative price.
    /// </summary>
    public static bool TrySpend(PlayerCurrencyData currency, CurrencyKind kind, int price, bool isSaveData, Action<string> prompt)
    {
        ArgumentNullException.ThrowIfNull(currency);
        ArgumentNullException.ThrowIfNull(prompt);
        if (price < 0)
        {
            Log.Error($"a price of {price} {kind} cannot be paid");
            return false;
        }

        var balance = kind == CurrencyKind.Gold ? currency.Gold : currency.Diamond;
        if (balance < price)
        {
            prompt(kind == CurrencyKind.Gold ? LanguageKeys.GoldNotEnough : LanguageKeys.DiamondNotEnough);
            return false;
        }

        if (kind == CurrencyKind.Gold)
        {
            currency.ChangeGold(-price, isSaveData);
        }
        else
        {
            currency.ChangeDiamond(-price, isSaveData);
        }

        return true;
    }
}
