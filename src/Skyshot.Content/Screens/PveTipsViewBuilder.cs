using System.Numerics;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The PvE explanation behind the battle page's "?" button, driven by the script "PveTipsView": the daily
/// attempts, the climb from level to level until the first defeat, and the keys towards the key chest.
/// </summary>
internal static class PveTipsViewBuilder
{
    public const string ViewName = ScreenNames.PveTipsView;
    private const int RuleCount = 3;

    public static readonly ScreenDeclaration Screen = new(ViewName, Build)
        { Wave = ScreenWave.Background, Place = 28, Layer = 3, Opening = ScreenOpening.Script() };

    public static GameObject Build(Transform? parent)
    {
        var card = RewardCardKit.Build(parent, ViewName, "PveTipsViewTitle", new Vector2(920f, 1080f), ThemeStyle.SecondaryButton);
        var panel = card.Panel;
        for (var i = 1; i <= RuleCount; i++)
        {
            var row = RewardCardKit.Row(panel, "Rule" + i, new Vector2(0f, -150f - (i - 1) * 230f), new Vector2(820f, 210f), new Vector2(0.5f, 1f));
            var text = RewardCardKit.Text(row, "RuleTxt" + i, Vector2.Zero, new Vector2(760f, 190f), 40f, UiKit.Ink, bold: false);
            text.Wrap = true;
            card.Bind("RuleTxt" + i, text);
        }

        card.Bind("OkButton", RewardCardKit.Button(panel, "OkButton", "PveTipsViewOk", ThemeStyle.PositiveButton, new Vector2(0f, 60f),
            new Vector2(480f, 130f), new Vector2(0.5f, 0f), 52f));
        return card.Finish();
    }
}
