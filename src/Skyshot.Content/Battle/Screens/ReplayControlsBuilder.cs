/*
 * Builds the control bar laid over a running replay. Button presses go straight to the
 * ReplayControls object, which holds the speed and the paused state; nothing is stored here. When
 * that object raises Changed, the local function Show reads the state back and updates the pause
 * or play icon and the lit speed button. Presses and display therefore meet in ReplayControls, and
 * a change made elsewhere reaches the bar as long as it raises the event.
 */
using System.Numerics;
using Skyshot.Content.Screens;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Replay;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Battle.Screens;

/// <summary>
/// The bar over a replay: pause or go on, 1×, 2× and 4× (the speed playing is lit), and close. Under it a
/// clear sheet keeps presses off the battle's own buttons, which belong to the battle as it was fought.
/// </summary>
internal static class ReplayControlsBuilder
{
    public const string TitleKey = "ReplayTitle";
    private const float BarHeight = 140f;
    private const float ButtonHeight = 100f;
    private const float SpeedWidth = 112f;
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    public static GameObject Build(Transform parent, ReplayControls controls)
    {
        var root = UiKit.Fill(parent, "ReplayControls");
        // The sheet is invisible but catches clicks. It is created before the bar so that the bar
        // lies above it and its buttons still receive presses.
        UiKit.Solid(UiKit.Fill(root, "Blocker"), Color.Clear, blocksClicks: true);
        // Along the bottom, beside the battle's corner button, over the swipe hint (nobody swipes in a replay).
        var bar = UiKit.Node(root, "Bar", new Vector2(60f, BattleHudStyle.Margin + BattleHudStyle.CornerButton / 2f), new Vector2(760f, BarHeight), BottomCentre);
        // With the pivot in the middle, the height given above is that of the bar's centre: margin
        // plus half a corner button, level with the middle of that button.
        bar.Pivot = new Vector2(0.5f, 0.5f);
        UiKit.Face(bar, ThemeStyle.Panel);

        var title = UiKit.Node(bar, "Title", new Vector2(-305f, 0f), new Vector2(140f, ButtonHeight));
        UiKit.Label(title, TitleKey, ThemeStyle.SmallSize, ThemeStyle.Accent, bold: true).BestFit = true;

        var pause = UiKit.IconButton(bar, "Pause", ThemeStyle.SecondaryButton, new Vector2(-180f, 0f), ButtonHeight, CornerScreensBuilder.PauseIcon, controls.TogglePause);
        // Finds the pause picture as the button's last child. This must be read before the play
        // icon is added below, which would otherwise be the last child itself.
        var pauseIcon = pause.RectTransform.GetChild(pause.RectTransform.ChildCount - 1).GameObject;
        var playIcon = UiKit.Icon(pause.RectTransform, "PlayIcon", Vector2.Zero, ButtonHeight * 0.72f, PlayIcon, Color.White).GameObject;

        var speeds = new List<(int Speed, RoundedRectGraphic Face)>();
        for (var i = 0; i < ReplayControls.Speeds.Length; i++)
        {
            // Declared inside the loop so that each button's click handler captures its own speed
            // and not a shared one.
            var speed = ReplayControls.Speeds[i];
            // Buttons advance by 122, their width plus a gap of 10: the first stands at -60, the
            // second at 62 and the third at 184.
            var button = UiKit.Button(bar, $"Speed{speed}", null, ThemeStyle.SecondaryButton, new Vector2(-60f + i * (SpeedWidth + 10f), 0f), new Vector2(SpeedWidth, ButtonHeight), () => controls.SetSpeed(speed));
            UiKit.Label(UiKit.Fill(button.RectTransform, "Label"), null, ThemeStyle.TitleSize, Color.White, bold: true, literal: $"{speed}×");
            speeds.Add((speed, button.GetComponent<RoundedRectGraphic>()!));
        }

        var close = UiKit.IconButton(bar, "Close", ThemeStyle.DangerButton, new Vector2(310f, 0f), ButtonHeight, UiIcons.Close, controls.Close);
        close.GameObject.AddComponent<BackButton>();

        // Shows one of the two icons, the one for what a press would do next. A speed is lit when
        // it is the current one and the replay is running, so while paused no speed is lit.
        void Show()
        {
            pauseIcon.SetActive(!controls.IsPaused);
            playIcon.SetActive(controls.IsPaused);
            foreach (var (speed, face) in speeds)
            {
                var style = speed == controls.Speed && !controls.IsPaused ? ThemeStyle.PrimaryButton : ThemeStyle.SecondaryButton;
                face.SetGradient(style.Top, style.Bottom);
                face.OutlineColor = style.Outline;
            }
        }

        controls.Changed += Show;
        // Called once by hand because Changed reports later changes, and the bar must match the
        // present state from the start.
        Show();
        return root.GameObject;
    }

    /// <summary>
    /// Draws a right-pointing triangle scaled by half the shorter side, so it keeps its shape in a
    /// rect that is not square. For a 72 by 72 rect s is 36: the left corners lie 16.2 left of
    /// centre and 21.6 above and below it, and the tip 23.4 to the right.
    /// </summary>
    private static void PlayIcon(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height) * 0.5f;
        var c = r.Center;
        m.AddTriangle(c + new Vector2(-0.45f * s, -0.6f * s), c + new Vector2(0.65f * s, 0f), c + new Vector2(-0.45f * s, 0.6f * s), Color.White);
    }
}
