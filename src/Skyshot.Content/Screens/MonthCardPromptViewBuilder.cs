/*
 * Lays out the month card offer on a shared reward card and exposes two parts of it to the script
 * that drives the screen. Build gets the card from RewardCardKit, fills its panel, binds the
 * days-left text and the buy button by name, and returns what Finish gives. No purchase logic
 * lives here.
 */
using Skyshot.Game.Meta.Economy.Awards;
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The month card prompt, driven by the script "MonthCardPromptView": what the card gives (500 diamonds at
/// once, double keys and double idle gold for 30 days), the days left on an active card, and the buy button.
/// </summary>
internal static class MonthCardPromptViewBuilder
{
    public const string ViewName = ScreenNames.MonthCardPromptView;

    public static readonly ScreenDeclaration Screen = new(ViewName, Build)
        { Wave = ScreenWave.Background, Place = 18, Layer = 3, Opening = ScreenOpening.Script(), RedrawsOnLanguageSwitch = true };

    public static GameObject Build(Transform? parent)
    {
        var card = RewardCardKit.Build(parent, ViewName, "MonthCardViewTitle", new Vector2(940f, 1180f), ThemeStyle.SecondaryButton);
        var panel = card.Panel;

        // The ticket and perks are measured down from the panel's top, the parts after them up
        // from its bottom. Changing the 1180 height therefore moves the two groups apart or
        // together.
        var ticket = UiKit.Node(panel, "Ticket", new Vector2(0f, -150f), new Vector2(620f, 320f), new Vector2(0.5f, 1f));
        UiKit.Face(ticket, ThemeStyle.MonthCardTicket, 36f);
        UiKit.SpriteIcon(ticket, "Diamond", IconSprites.Diamond, new Vector2(-170f, 10f), 190f);
        RewardCardKit.Text(ticket, "Days", new Vector2(110f, 50f), new Vector2(340f, 110f), 88f, Color.White).Value = "30";
        RewardCardKit.Text(ticket, "DaysLabel", new Vector2(110f, -50f), new Vector2(340f, 70f), 44f, ThemeStyle.MonthCardTicketText, key: "MonthCardViewDays");

        var perks = RewardCardKit.Row(panel, "Perks", new Vector2(0f, -510f), new Vector2(840f, 250f), new Vector2(0.5f, 1f));
        var desc = RewardCardKit.Text(perks, "DescTxt", Vector2.Zero, new Vector2(780f, 220f), 40f, UiKit.Ink, bold: false, key: "MonthCardViewDesc");
        desc.Wrap = true;
        // The amount is read from the data manager, so this line follows a change there, while the
        // "30" on the ticket is fixed text.
        RewardCardKit.Amount(panel, "Instant", IconSprites.Diamond, new Vector2(0f, 300f), 90f, RewardCardKit.DiamondBlue, new Vector2(0.5f, 0f)).Value =
            "+" + MonthCardDataManager.PurchaseDiamond;

        // No text is set here; the script finds the label under this bound name and supplies the
        // days left.
        card.Bind("RestDayTxt", RewardCardKit.Text(panel, "RestDayTxt", new Vector2(0f, 220f), new Vector2(760f, 70f), 40f, ThemeStyle.Positive,
            anchor: new Vector2(0.5f, 0f)));
        var buy = RewardCardKit.Button(panel, "BuyButton", "MonthCardViewBuy", ThemeStyle.PrimaryButton, new Vector2(0f, 70f),
            new Vector2(560f, 140f), new Vector2(0.5f, 0f), 54f);
        UiKit.ShowPrice(buy, PurchaseMoney.MonthCard);
        // The button gets no click handler in this method; the script reaches it through the
        // binding, so the name must match on both sides.
        card.Bind("BuyButton", buy);
        return card.Finish();
    }
}
