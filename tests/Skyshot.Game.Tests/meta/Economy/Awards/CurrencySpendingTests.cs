/*
 * Checks that TrySpend either takes the whole price or changes nothing, and that ChangeGold stops
 * at zero when more is taken than there is.
 */
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Awards;

namespace Skyshot.Game.Tests.Meta.Economy.Awards;

public sealed class CurrencySpendingTests
{
    /// <summary>
    /// A balance equal to the price is enough, and a price of 0 succeeds on an empty balance. A
    /// negative price is refused without a prompt, since a shortage is not the reason.
    /// </summary>
    [Theory]
    [InlineData(CurrencyKind.Gold, 50, 80, false, 50, "GoldNotEnough")]
    [InlineData(CurrencyKind.Gold, 50, 50, true, 0, null)]
    [InlineData(CurrencyKind.Diamond, 99, 100, false, 99, "DiamondNotEnough")]
    [InlineData(CurrencyKind.Diamond, 120, 100, true, 20, null)]
    [InlineData(CurrencyKind.Gold, 0, 0, true, 0, null)]
    [InlineData(CurrencyKind.Gold, 50, -10, false, 50, null)]
    public void A_price_is_paid_in_full_or_refused_with_its_prompt_and_nothing_changes(
        CurrencyKind kind, int balance, int price, bool paid, int left, string? prompt)
    {
        // The currency not being spent holds 7, so taking the price from the wrong balance would
        // show up below.
        var currency = new PlayerCurrencyData { Gold = kind == CurrencyKind.Gold ? balance : 7, Diamond = kind == CurrencyKind.Diamond ? balance : 7 };
        var prompts = new List<string>();

        Assert.Equal(paid, CurrencySpending.TrySpend(currency, kind, price, false, prompts.Add));

        Assert.Equal(left, kind == CurrencyKind.Gold ? currency.Gold : currency.Diamond);
        Assert.Equal(7, kind == CurrencyKind.Gold ? currency.Diamond : currency.Gold);
        Assert.Equal(prompt == null ? [] : [prompt], prompts);
    }

    [Fact]
    public void Taking_more_gold_than_there_is_leaves_zero()
    {
        var currency = new PlayerCurrencyData { Gold = 50 };

        currency.ChangeGold(-80, false);

        Assert.Equal(0, currency.Gold);
    }
}
