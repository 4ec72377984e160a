/*
 * Builds the idle reward popup inside a PopupFrame and binds its changing parts to a
 * LuaCommonView, whose script supplies the gold amount and the tip, both created here without a
 * language key. The tick is put together by hand from a row that takes the tap, a box and a check
 * mark. The view is created first because the frame needs it, yet attached to the root last, after
 * the names are bound.
 */
using System.Numerics;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The idle reward card, driven by the script "HangUpRewardView": the gold waiting, how long the cap
/// takes to fill, collect and collect-double buttons, the close button and the do-not-show tick.
/// </summary>
internal static class HangUpRewardViewBuilder
{
    public const string ScriptPath = ScreenNames.HangUpRewardView;

    public static readonly ScreenDeclaration Screen = new(ScreenNames.HangUpRewardView, Build)
        { Wave = ScreenWave.Main, Place = 5, Layer = 3, Opening = ScreenOpening.Script() };

    public static GameObject Build(Transform? parent)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), ScreenNames.HangUpRewardView);
        var view = new LuaCommonView { LuaScriptPath = ScriptPath };
        var panel = PopupFrame.Build(root, view, "HangUpRewardViewTitle", new Vector2(900f, 1060f), closeButton: true);

        var glow = UiKit.Node(panel, "Glow", new Vector2(0f, -140f), new Vector2(380f, 380f), new Vector2(0.5f, 1f));
        var glowFace = glow.Add<RoundedRectGraphic>();
        glowFace.SetGradient(ThemeStyle.IdleGlowTop, ThemeStyle.IdleGlowBottom.WithAlpha(0.2f));
        // Half of the 380 side, so the glow is a circle.
        glowFace.CornerRadius = 190f;
        UiKit.Icon(glow, "Gold", Vector2.Zero, 300f, ShopIcons.GoldPile, Color.White);
        var gold = UiKit.Label(UiKit.Node(panel, "GoldTxt", new Vector2(0f, -530f), new Vector2(700f, 110f), new Vector2(0.5f, 1f)), null, 84f,
            ThemeStyle.GoldAmountText, bold: true);
        // The text is set at run time and its length is not known here, so it is fitted to the 700
        // by 110 field; the tip below is treated the same way.
        gold.BestFit = true;
        var tip = UiKit.Label(UiKit.Node(panel, "TipTxt", new Vector2(0f, -650f), new Vector2(780f, 64f), new Vector2(0.5f, 1f)), null, 36f, UiKit.InkSoft);
        tip.BestFit = true;

        var tick = UiKit.Node(panel, "Tick", new Vector2(0f, -740f), new Vector2(640f, 72f), new Vector2(0.5f, 1f));
        // Makes the whole 640 by 72 row answer to a tap, label included, not just the small box.
        var tickHit = tick.Add<HitArea>();
        var tickButton = tick.Add<Button>();
        tickButton.TargetGraphic = tickHit;
        tickButton.Transition = SelectableTransition.None;
        var box = UiKit.Node(tick, "Box", new Vector2(0f, 0f), new Vector2(64f, 64f), new Vector2(0f, 0.5f));
        var boxFace = box.Add<RoundedRectGraphic>();
        boxFace.Color = Color.White;
        boxFace.CornerRadius = 14f;
        boxFace.OutlineWidth = 4f;
        boxFace.OutlineColor = UiKit.FieldOutline;
        var mark = UiKit.Icon(box, "Mark", Vector2.Zero, 60f, UiIcons.Check, ThemeStyle.Positive);
        // The left inset of 84 is the 64 wide box plus a gap of 20.
        UiKit.Label(UiKit.Fill(tick, "Label", 84f, 0f, 0f, 0f), "HangUpRewardViewTick", 36f, UiKit.Ink, align: HorizontalTextAlignment.Left).BestFit = true;

        // Two buttons 340 wide at -200 and 200 cover -370 to -30 and 30 to 370, which leaves 60
        // between them.
        var collect = PopupFrame.Button(panel, "NormalButton", "HangUpRewardViewCollect", ThemeStyle.SecondaryButton, new Vector2(-200f, 70f),
            new Vector2(340f, 140f), new Vector2(0.5f, 0f));
        var twice = PopupFrame.Button(panel, "DoubleButton", "HangUpRewardViewDouble", ThemeStyle.PrimaryButton, new Vector2(200f, 70f),
            new Vector2(340f, 140f), new Vector2(0.5f, 0f));

        view.Bind("GoldTxt", gold);
        view.Bind("TipTxt", tip);
        // The click component goes on the same object as the tick's Button.
        view.Bind("TickButton", tick.GameObject.AddComponent<LuaButtonClick>());
        // Only the mark is bound, so hiding it leaves the empty box in place.
        view.Bind("TickMark", mark.GameObject);
        view.Bind("NormalButton", collect);
        view.Bind("DoubleButton", twice);
        root.GameObject.AddComponent(view);
        return root.GameObject;
    }
}
