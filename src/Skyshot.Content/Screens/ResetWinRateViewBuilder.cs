/*
 * Lays out the win-rate reset card on the frame from RewardCardKit and binds its texts and button
 * to the script. The frame comes first, then the contents, and Finish attaches the script view
 * once the bindings are in place. The texts start without a key, so their content has to come
 * through the bound names.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The ladder's win-rate reset, opened from the player info screen's PvP record and driven by the script
/// "ResetWinRateView": the current record and win rate, the diamond price of the reset, and the reset button.
/// </summary>
internal static class ResetWinRateViewBuilder
{
    /// <summary>
    /// Serves as screen name, root name and script path, so changing it affects all three.
    /// </summary>
    public const string ViewName = "ResetWinRateView";

    public static readonly ScreenDeclaration Screen = new(ViewName, Build)
        { Wave = ScreenWave.Background, Place = 14, Layer = 3, Opening = ScreenOpening.Script() };

    public static GameObject Build(Transform? parent)
    {
        var card = RewardCardKit.Build(parent, ViewName, "ResetWinRateViewTitle", new Vector2(900f, 820f), ThemeStyle.SecondaryButton);
        var panel = card.Panel;
        var record = RewardCardKit.Row(panel, "Record", new Vector2(0f, -150f), new Vector2(800f, 230f), new Vector2(0.5f, 1f));
        card.Bind("RateTxt", RewardCardKit.Text(record, "RateTxt", new Vector2(0f, 40f), new Vector2(740f, 80f), 56f, RewardCardKit.DiamondBlue));
        card.Bind("RecordTxt", RewardCardKit.Text(record, "RecordTxt", new Vector2(0f, -50f), new Vector2(740f, 64f), 40f, UiKit.Ink, bold: false));

        // Measured from the top of the 820 high card, the record ends at 380, the note covers 400
        // to 510, and the price, placed from the bottom, covers 520 to 590. A taller note would
        // run into the price.
        var note = RewardCardKit.Text(panel, "NoteTxt", new Vector2(0f, -400f), new Vector2(780f, 110f), 36f, UiKit.InkSoft, bold: false,
            anchor: new Vector2(0.5f, 1f));
        note.Wrap = true;
        card.Bind("NoteTxt", note);
        card.Bind("PriceTxt", RewardCardKit.Amount(panel, "Price", IconSprites.Diamond, new Vector2(0f, 230f), 70f, RewardCardKit.DiamondBlue,
            new Vector2(0.5f, 0f)));
        card.Bind("ResetButton", RewardCardKit.Button(panel, "ResetButton", "ResetWinRateViewReset", ThemeStyle.PositiveButton, new Vector2(0f, 70f),
            new Vector2(480f, 130f), new Vector2(0.5f, 0f), 52f));
        return card.Finish();
    }
}
