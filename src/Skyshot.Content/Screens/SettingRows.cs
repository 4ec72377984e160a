/*
 * Builds the setting rows that SettingViewBuilder and SetPopupViewBuilder place on their panels.
 * Row makes the shared base of face, badge and label; VolumeRow calls it and adds a slider, a
 * percentage and the component that ties them to a volume. LanguageDropdown works on a row the
 * caller has already made, and leaves it to the caller to connect the choice. The callers choose
 * the vertical positions, so they also keep the rows from overlapping.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Home;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>The rows the settings screen and the battle page's settings popup share: a labelled row, a volume slider and the language drop-down.</summary>
internal static class SettingRows
{
    /// <summary>The drop-down's options in language order; each is written in its own language.</summary>
    public static readonly string[] LanguageNames = ["中文", "English"];

    /// <summary>
    /// Leaves 30 on either side of the popup's and the settings card's 900 wide panels.
    /// </summary>
    private const float RowWidth = 840f;

    private static readonly Color RowFill = ThemeStyle.LightRow.WithAlpha(0.55f);

    /// <summary>
    /// The label runs from 150, past the badge, to labelRight short of the right edge, so
    /// labelRight must cover whatever the caller puts there. The default 340 suits the 300 wide
    /// drop-down set 30 in and leaves the label 350 of the 840. Rows are 150 high, so callers need
    /// steps above 150 in y.
    /// </summary>
    public static RectTransform Row(RectTransform panel, string name, string key, Action<ShapeMesh, Rect> icon, PanelStyle iconStyle, float y,
        float labelRight = 340f)
    {
        var row = UiKit.Node(panel, name, new Vector2(0f, y), new Vector2(RowWidth, 150f));
        var face = row.Add<RoundedRectGraphic>();
        face.Color = RowFill;
        face.CornerRadius = 36f;
        var badge = UiKit.Node(row, "Badge", new Vector2(24f, 0f), new Vector2(100f, 100f), new Vector2(0f, 0.5f));
        UiKit.Face(badge, iconStyle, 50f, shadow: false);
        UiKit.Icon(badge, "Icon", Vector2.Zero, 76f, icon, Color.White);
        var label = UiKit.Label(UiKit.Fill(row, "Label", 150f, 0f, labelRight, 0f), key, 44f, UiKit.Ink, bold: true, align: HorizontalTextAlignment.Left);
        // One line that shrinks to fit, so a longer translation stays clear of the control on the
        // right.
        label.BestFit = true;
        label.Wrap = false;
        return row;
    }

    /// <summary>A row with a slider of the music (or effects) volume and its percentage.</summary>
    public static VolumeSlider VolumeRow(RectTransform panel, string name, string key, Action<ShapeMesh, Rect> icon, PanelStyle iconStyle, float y, bool music)
    {
        // The slider's left edge lies 180 + 220 = 400 from the row's right edge, so 430 keeps the
        // label 30 away from it.
        var row = Row(panel, name, key, icon, iconStyle, y, labelRight: 430f);
        var track = UiKit.Node(row, "Slider", new Vector2(-180f, 0f), new Vector2(220f, 40f), new Vector2(1f, 0.5f));
        // With the pivot on the right edge, the -180 above measures to the track's right end,
        // which leaves that strip for the percentage.
        track.Pivot = new Vector2(1f, 0.5f);
        var trackFace = track.Add<RoundedRectGraphic>();
        trackFace.Color = ThemeStyle.SwitchOff.Top;
        trackFace.CornerRadius = 20f;
        var fillArea = UiKit.Fill(track, "Fill");
        var fill = fillArea.Add<RoundedRectGraphic>();
        fill.SetGradient(ThemeStyle.Positive, ThemeStyle.GreenBarEnd);
        fill.CornerRadius = 20f;
        // The fill lies over the track; without this it would take presses meant for the track,
        // the slider's target.
        fill.RaycastTarget = false;
        var handle = UiKit.Node(track, "Handle", Vector2.Zero, new Vector2(64f, 64f), new Vector2(0f, 0.5f));
        var knob = handle.Add<RoundedRectGraphic>();
        knob.SetGradient(Color.White, ThemeStyle.KnobBottom);
        knob.CornerRadius = 32f;
        knob.OutlineWidth = 3f;
        knob.OutlineColor = ThemeStyle.SwitchOff.Bottom;
        knob.ShadowColor = UiKit.ShadowColor;
        knob.ShadowOffset = new Vector2(0f, -3f);
        knob.ShadowSoftness = 8f;
        var slider = track.Add<Slider>();
        slider.TargetGraphic = trackFace;
        // Keeps the track's colour constant while the slider is hovered or pressed.
        slider.Transition = SelectableTransition.None;
        slider.FillRect = fillArea;
        slider.HandleRect = handle;

        // No text key: the content is a number, and the label is handed to the VolumeSlider below.
        var percent = UiKit.Label(UiKit.Node(row, "Percent", new Vector2(-20f, 0f), new Vector2(120f, 60f), new Vector2(1f, 0.5f)), null, 36f, UiKit.Ink,
            bold: true, align: HorizontalTextAlignment.Right);
        percent.RectTransform.Pivot = new Vector2(1f, 0.5f);
        var volume = row.GameObject.AddComponent<VolumeSlider>();
        volume.Slider = slider;
        volume.PercentTxt = percent;
        volume.Music = music;
        return volume;
    }

    /// <summary>
    /// Builds the control and its options only. The popup attaches a LanguageChoice to the result,
    /// while the settings card passes the object to its SettingView.
    /// </summary>
    public static Dropdown LanguageDropdown(RectTransform row)
    {
        var rt = UiKit.Node(row, "Lang", new Vector2(-30f, 0f), new Vector2(300f, 96f), new Vector2(1f, 0.5f));
        var face = rt.Add<RoundedRectGraphic>();
        face.SetGradient(UiKit.FieldFill, UiKit.FieldBottom);
        face.CornerRadius = 30f;
        face.OutlineWidth = 3f;
        face.OutlineColor = UiKit.FieldOutline;
        // The right inset of 80 keeps the caption off the arrow, which is centred 46 from the
        // right edge and 48 wide, so it reaches 70 in.
        var caption = UiKit.Label(UiKit.Fill(rt, "Caption", 28f, 0f, 80f, 0f), null, 40f, UiKit.Ink, bold: true, align: HorizontalTextAlignment.Left);
        var arrow = UiKit.Icon(rt, "Arrow", new Vector2(-46f, 0f), 48f, UiIcons.BackArrow, UiKit.Link);
        arrow.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-46f, 0f), new Vector2(48f, 48f));
        arrow.RectTransform.LocalRotation = 90f;
        var dropdown = rt.Add<Dropdown>();
        dropdown.TargetGraphic = face;
        dropdown.CaptionText = caption;
        dropdown.FontName = ThemeStyle.BoldFont;
        dropdown.FontSize = 40f;
        dropdown.ItemHeight = 100f;
        dropdown.ItemTextColor = UiKit.Ink;
        dropdown.CornerRadius = 24f;
        // An option's index is its language's position in LanguageNames: 0 for Chinese, 1 for
        // English. Reordering the array changes what a chosen index means.
        dropdown.AddOptions(LanguageNames);
        return dropdown;
    }
}
