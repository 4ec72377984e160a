/*
 * Builds the mail box card with a fixed set of MailRows rows and binds their parts for the script
 * that fills them. Build creates the rows in one loop, numbering the bindings from 1, then adds a
 * single notice for an empty box and returns the result of card.Finish. No row is added later from
 * here, so the script has to fit its mails into these slots and deal with the unused ones through
 * the bound row objects.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The mail box, driven by the script "EmailView": the newest mails first, each with its subject, message,
/// attachment and either a collect button or how it stands (days left, collected, expired).
/// </summary>
internal static class EmailViewBuilder
{
    public const string ViewName = ScreenNames.EmailView;

    public static readonly ScreenDeclaration Screen = new(ViewName, Build)
        { Wave = ScreenWave.Background, Place = 27, Layer = 3, Opening = ScreenOpening.Script(), RedrawsOnLanguageSwitch = true };
    public const int MailRows = 5;
    private const float RowHeight = 240f;

    public static GameObject Build(Transform? parent)
    {
        var card = RewardCardKit.Build(parent, ViewName, "EmailViewTitle", new Vector2(1000f, 1540f), ThemeStyle.SecondaryButton);
        var panel = card.Panel;
        for (var i = 1; i <= MailRows; i++)
        {
            // The step is 240 plus a gap of 16, so the rows sit at -130, -386, -642, -898 and
            // -1154; the last ends at 1394 of the card's 1540.
            var row = RewardCardKit.Row(panel, "Mail" + i, new Vector2(0f, -130f - (i - 1) * (RowHeight + 16f)), new Vector2(920f, RowHeight), new Vector2(0.5f, 1f));
            card.Bind("Mail" + i, row.GameObject);
            var badge = UiKit.Node(row, "Badge", new Vector2(24f, 30f), new Vector2(110f, 110f), new Vector2(0f, 0.5f));
            UiKit.Face(badge, ThemeStyle.PrimaryButton, 55f, shadow: false);
            UiKit.Icon(badge, "Icon", Vector2.Zero, 84f, UiIcons.Envelope, Color.White);
            // Hangs on the badge, not the row, so the mark keeps to the envelope's corner if the
            // badge moves.
            card.Bind("MailNew" + i, RewardCardKit.ReadyMark(badge, 18f, 6f));
            card.Bind("MailTitleTxt" + i, RewardCardKit.Text(row, "TitleTxt", new Vector2(156f, -20f), new Vector2(500f, 56f), 40f, UiKit.Ink,
                anchor: new Vector2(0f, 1f), align: HorizontalTextAlignment.Left));
            // Begins at 156 and is 500 wide, ending at 656; the collect button starts at 690, so
            // wrapped lines stay clear of it.
            var text = RewardCardKit.Text(row, "Txt", new Vector2(156f, -78f), new Vector2(500f, 90f), 30f, UiKit.InkSoft, bold: false,
                anchor: new Vector2(0f, 1f), align: HorizontalTextAlignment.Left);
            text.Wrap = true;
            card.Bind("MailTxt" + i, text);
            card.Bind("MailGoldTxt" + i, RewardCardKit.Amount(row, "Gold", IconSprites.Coin, new Vector2(240f, 34f), 44f, RewardCardKit.Gold, new Vector2(0f, 0f)));
            card.Bind("MailDiamondTxt" + i, RewardCardKit.Amount(row, "Diamond", IconSprites.Diamond, new Vector2(470f, 34f), 44f, RewardCardKit.DiamondBlue, new Vector2(0f, 0f)));
            card.Bind("MailCollect" + i, RewardCardKit.Button(row, "CollectButton", "EmailViewCollect", ThemeStyle.PositiveButton, new Vector2(-20f, 20f),
                new Vector2(210f, 100f), new Vector2(1f, 0.5f), 40f));
            // Lies below the collect button instead of on its spot: the button covers -30 to 70 in
            // height and this text -100 to -40.
            card.Bind("MailStateTxt" + i, RewardCardKit.Text(row, "StateTxt", new Vector2(-20f, -70f), new Vector2(210f, 60f), 30f, UiKit.InkSoft,
                anchor: new Vector2(1f, 0.5f)));
        }

        // Sits in the middle of the panel, where row 3 is (642 to 882 from the top, with the
        // middle at 770), so the rows have to be hidden while it shows.
        card.Bind("EmptyTxt", RewardCardKit.Text(panel, "EmptyTxt", Vector2.Zero, new Vector2(800f, 80f), 44f, UiKit.InkSoft, key: "EmailViewEmpty").GameObject);
        return card.Finish();
    }
}
