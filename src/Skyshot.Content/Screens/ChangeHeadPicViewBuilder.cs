/*
 * Builds the grid of portrait choices as a reward card and hands its parts to the script under
 * numbered names. Build derives the card's height from the portrait count, then gives each
 * portrait a node with its picture, button and highlight ring. Taps and the current choice are not
 * handled here, and card.Finish is called only after the last Bind.
 */
using System.Globalization;
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>The portrait choice, driven by the script "ChangeHeadPicView": the eight portraits, four a row, the current one ringed.</summary>
internal static class ChangeHeadPicViewBuilder
{
    public const string ViewName = "ChangeHeadPicView";

    public static readonly ScreenDeclaration Screen = new(ViewName, Build)
        { Wave = ScreenWave.Background, Place = 15, Layer = 3, Opening = ScreenOpening.Script() };
    private const int Columns = 4;
    private const float Pitch = 210f;

    public static GameObject Build(Transform? parent)
    {
        // Rounds up so that a part-filled row still gets its height: 8 portraits give (8 + 3) / 4
        // = 2 rows, 9 would give 3.
        var rows = (PlayerPortraitArt.Count + Columns - 1) / Columns;
        var card = RewardCardKit.Build(parent, ViewName, "ChangeHeadPicViewTitle", new Vector2(960f, 220f + rows * Pitch + 60f), ThemeStyle.SecondaryButton);
        for (var i = 1; i <= PlayerPortraitArt.Count; i++)
        {
            var number = i.ToString(CultureInfo.InvariantCulture);
            // Subtracting 1.5 centres the four columns, and the integer division picks the row:
            // portrait 5 lands at x = -1.5 * 210 = -315, y = -190 - 210 = -400.
            var at = new Vector2(((i - 1) % Columns - (Columns - 1) / 2f) * Pitch, -190f - (i - 1) / Columns * Pitch);
            var choice = UiKit.Node(card.Panel, "Portrait" + number, at, new Vector2(180f, 180f), new Vector2(0.5f, 1f));
            // Negative insets push the ring 10 past each side, so 180 becomes 200 and the radius
            // of 100 makes it a circle.
            var on = UiKit.Fill(choice, "On", -10f, -10f, -10f, -10f);
            var onFace = on.Add<RoundedRectGraphic>();
            onFace.Color = ThemeStyle.Accent.WithAlpha(0.25f);
            onFace.CornerRadius = 100f;
            onFace.OutlineWidth = 8f;
            onFace.OutlineColor = ThemeStyle.Accent;
            onFace.RaycastTarget = false;
            var image = choice.Add<Image>();
            image.Sprite = PlayerPortraitArt.Portrait(i);
            image.PreserveAspect = true;
            var button = choice.Add<Button>();
            button.TargetGraphic = image;
            card.Bind("Portrait" + number, choice.GameObject.AddComponent<LuaButtonClick>());
            card.Bind("PortraitImg" + number, image);
            card.Bind("PortraitOn" + number, on.GameObject);
        }

        return card.Finish();
    }
}
