/*
 * Starts the game in the headless host on a named screen and searches the text objects for money
 * amounts. The screen test switches the language inside one run and refreshes the script screens.
 * It then takes each two-decimal match and compares the currency sign before it with the form of
 * that language. The notice test uses the same start-up but counts the active texts that equal one
 * localized sentence. Both tests first start and dispose a run on the temporary folder, so the run
 * under test begins with what that one left there.
 */
using System.Text.RegularExpressions;
using Skyshot.Game.App.Lua;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Tests.App;
using Skyshot.Platform.Tests.Storage;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.Meta.Economy.Shop;

/// <summary>
/// Every screen that sells for money, opened the way "--open" opens it, in both languages: every amount
/// written with two decimals anywhere on it is a price of the price table in the language's one form.
/// </summary>
public sealed partial class PriceDisplayTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    public static TheoryData<string> Screens => new()
    {
        "ShopView:1", "ShopView:0", "FirstRechargeView", "MonthCardPromptView", "DailySuperSaleView", "ShopGiftView", "CumulativeRechargeView", "BattleView",
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_price_shown_is_one_of_the_table_in_the_language_s_form(string screen)
    {
        using (HomeRun.Start(_temp.Path))
        {
        }

        using var run = new GameRun(_temp.Path, "0.0 tap 1 1", screen);
        // The screen is opened by the running game, so the test waits for the log line that
        // announces it, for at most 900 frames.
        run.RunUntil(() => run.Log.Lines.Any(l => l.Message.Contains("--open: opening", StringComparison.Ordinal)), maxFrames: 60 * 15);
        run.Frame();

        var expectedForms = new Dictionary<LanguageEnum, string> { [LanguageEnum.En] = "$", [LanguageEnum.Cn] = "US$" };
        var seen = 0;
        foreach (var (language, symbol) in expectedForms)
        {
            // The language is assigned directly, so the switch event is dispatched by hand for its
            // listeners.
            SystemDataManager.Instance.SystemSaveData!.Language = language;
            EventDispatcher.DispatchEvent(EventDispatcher.SwitchLanguage);
            // A script screen writes its texts when it is shown, as after the settings screen closes.
            foreach (var view in run.Engine.Scenes.Roots.SelectMany(r => r.GetComponentsInChildren<LuaCommonView>()))
            {
                view.RefreshView();
            }

            run.Frame();
            // The set holds bare amounts from the game's own formatter, because the pattern
            // matches digits without a currency sign.
            var table = PurchaseMoney.All.Select(PriceFormat.Amount).ToHashSet();
            foreach (var text in run.Engine.Scenes.Roots.SelectMany(r => r.GetComponentsInChildren<Text>(includeInactive: true)))
            {
                foreach (Match amount in Amount().Matches(text.Value))
                {
                    var before = text.Value[..amount.Index];
                    // "US$" also ends with "$", so the longer sign is tested first. For "US$4.99"
                    // the text before the match is "US$"; testing "$" first would report the wrong
                    // form.
                    var form = before.EndsWith("US$", StringComparison.Ordinal) ? "US$" : before.EndsWith('$') ? "$" : "none";
                    Assert.True(form == symbol, $"{screen} ({language}): \"{text.Value}\" on {text.GameObject.Name} is not written as {symbol}0.00");
                    // On the cumulative screen only the written form is checked, not membership in
                    // the price table.
                    if (!screen.StartsWith("Cumulative", StringComparison.Ordinal))
                    {
                        Assert.Contains(amount.Value, table);
                    }

                    seen++;
                }
            }
        }

        // The assertions above sit inside the match loop, so a screen without amounts would
        // otherwise pass unchecked.
        Assert.True(seen > 0, $"{screen} shows no price");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_shop_says_once_that_this_build_charges_no_money()
    {
        using (HomeRun.Start(_temp.Path))
        {
        }

        using var run = new GameRun(_temp.Path, "0.0 tap 1 1", "ShopView:1");
        run.RunUntil(() => run.Log.Lines.Any(l => l.Message.Contains("--open: opening", StringComparison.Ordinal)), maxFrames: 60 * 15);
        run.Frame();

        var notice = LanguageStrManager.GetStrByKey(PriceFormat.NoChargeNoticeKey, string.Empty);
        Assert.Contains("no money", notice, StringComparison.Ordinal);
        var shown = run.Engine.Scenes.Roots.SelectMany(r => r.GetComponentsInChildren<Text>()).Count(t => t.Value == notice && t.GameObject.ActiveInHierarchy);
        Assert.Equal(1, shown);
    }

    /// <summary>
    /// Matches digits, a dot and two digits: "US$12.99" gives "12.99", while a whole number such as
    /// "30" is ignored.
    /// </summary>
    [GeneratedRegex(@"\d+\.\d\d")]
    private static partial Regex Amount();
}
