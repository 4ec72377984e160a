/*
 * Turns the Steps table into one hidden overlay per row and hands their parts to a GuideInUIView
 * in the same order, so a row's place is its step number. Overlay chooses the pieces by Kind:
 * dimmed blockers, a ringed hole, a card with or without a Next button. Each step carries a
 * function that finds its control when called, because the screens pointed at may not exist yet
 * during Build. Taps come back to the view through OnClickAnother from the dimmed parts and
 * through Press from the Next button.
 */
using System.Numerics;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Entry;
using Skyshot.Game.Meta.Economy.Screens;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Game.Meta.Modes.ScoreReward;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The first-run guide's fifteen step overlays. A step that wants a control pressed dims everything but
/// a window over that control, wherever the control is on screen at the moment (taps on the dimmed part
/// remind the player where to tap), rings it, and keeps its card on the side away from it; a step that only
/// explains dims everything and has a Next button; the name and line-up steps only float a card that lets
/// taps through.
/// </summary>
internal static class GuideInUIViewBuilder
{
    public const float CardWidth = 900f;
    public const float HintHeight = 210f;
    public const float NextCardHeight = 420f;
    public const float NextButtonBottom = 36f;
    public const float NextButtonHeight = 120f;

    /// <summary>
    /// Window and Next put blockers over the screen; Hint and HintNext do not, so the controls
    /// beneath stay usable. Next and HintNext carry a button in the card, and that button is also
    /// their target.
    /// </summary>
    private enum Kind
    {
        Hint,
        Window,
        Next,
        HintNext,
    }

    /// <summary>One step: how it looks, what moves it on, and the control it points at (by its object name inside <paramref name="Screen"/>).</summary>
    private readonly record struct Step(Kind Kind, GuideControl Control, Func<Transform?> Screen, string TargetName, float CardY = 0f, Vector2? CardAnchor = null);

    /// <summary>
    /// Must stay above Steps: static fields are initialised in the order they are written, and the
    /// table would otherwise copy anchors that are still zero.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>
    /// The row number is part of the text key and the object name, so the third row is State3 with
    /// GuideInUIViewStep3; inserting a row shifts the texts of all later ones. Two rows in
    /// succession may share a control, as with StartPvp, and differ only in text. Targets are found
    /// by object name, so renaming such an object in its screen breaks the step.
    /// </summary>
    private static readonly Step[] Steps =
    [
        new(Kind.Hint, GuideControl.Name, NameScreen, "ConfirmButton", -100f, Top),
        new(Kind.Window, GuideControl.BattleTab, MainScreen, "Tab" + MainView.BattlePage),
        new(Kind.Window, GuideControl.PvpBuff, BattlePage, "PvpBuff"),
        new(Kind.Window, GuideControl.PvpStart, BattlePage, "StartPvp"),
        new(Kind.Window, GuideControl.PvpStart, BattlePage, "StartPvp"),
        new(Kind.Window, GuideControl.PvpScore, BattlePage, "ScoreBadge"),
        new(Kind.Next, GuideControl.Next, Own, "Next"),
        new(Kind.Window, GuideControl.HeroTab, MainScreen, "Tab" + MainView.HeroPage),
        // Above the tab bar, clear of the line-up at the top and of most of the list the hero comes from.
        new(Kind.Hint, GuideControl.LineUp, HeroPage, "LineUpPanel", 300f, Bottom),
        new(Kind.Next, GuideControl.Next, Own, "Next"),
        new(Kind.HintNext, GuideControl.Next, Own, "Next", 300f, Bottom),
        new(Kind.Window, GuideControl.BattleTab, MainScreen, "Tab" + MainView.BattlePage),
        new(Kind.Window, GuideControl.DailyTask, BattlePage, "DailyTask"),
        new(Kind.Next, GuideControl.Next, Own, "Next"),
        new(Kind.Next, GuideControl.Next, Own, "Next"),
    ];

    private static readonly Color Dim = new(0.03f, 0.05f, 0.12f, 0.62f);

    public static readonly ScreenDeclaration Screen = new(ScreenNames.GuideInUIView, Build) { Wave = ScreenWave.Main, Place = 6, Layer = 3 };

    public static GameObject Build(Transform? parent)
    {
        // A null parent fails here at once, before any part is made.
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), ScreenNames.GuideInUIView);
        var view = new GuideInUIView();
        for (var i = 0; i < Steps.Length; i++)
        {
            var overlay = UiKit.Fill(root, "State" + (i + 1));
            // The view is passed in before it is attached to an object, since the overlay's
            // buttons need it for their click handlers.
            view.Steps.Add(Overlay(overlay, Steps[i], i + 1, view));
            overlay.GameObject.SetActive(false);
        }

        // The closers do nothing when their screen has no instance, so they can be run whichever
        // screens were opened.
        view.LedScreenClosers.Add(static () => PvpScoreRewardBuyView.Instance?.Hide());
        view.LedScreenClosers.Add(static () => PvpScoreRewardView.Instance?.Hide());
        view.LedScreenClosers.Add(static () => HideLua(ScreenNames.HeroLevelUpView));
        view.LedScreenClosers.Add(static () => HideLua(ScreenNames.DailyTaskView));
        view.LineUpStepShown = static () => HeroView.Instance?.ShowTab(HeroView.LineUpTab);
        // Attached last, so the view joins the object with its steps, closers and line-up callback
        // already filled.
        root.GameObject.AddComponent(view);
        return root.GameObject;
    }

    private static void HideLua(string name)
    {
        // The pattern fails for a missing instance as well as for an inactive one, so Hide is
        // called only on a screen that is showing.
        if (LuaCommonView.GetInstance(name) is { GameObject.ActiveSelf: true } screen)
        {
            screen.Hide();
        }
    }

    private static GuideStepParts Overlay(RectTransform overlay, Step s, int number, GuideInUIView view)
    {
        var key = "GuideInUIViewStep" + number;
        switch (s.Kind)
        {
            case Kind.Window:
            {
                var hole = UiObject.Create("Hole", overlay);
                // The 200 by 200 window in the middle is a starting shape; the hole is handed over
                // in the step's parts so that it can be moved onto the control.
                hole.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f));
                Blockers(hole, view);
                // Negative insets push the ring 10 beyond the window on each side, so the outline
                // frames the control instead of covering its edge.
                var ring = UiKit.Fill(hole, "Ring", -10f, -10f, -10f, -10f);
                var face = ring.Add<RoundedRectGraphic>();
                face.Color = Color.Clear;
                face.OutlineColor = ThemeStyle.Accent;
                face.OutlineWidth = 8f;
                face.CornerRadius = 36f;
                // The ring lies over the control, and would take the tap meant for it if it caught
                // clicks.
                face.RaycastTarget = false;
                ring.GameObject.AddComponent(new Pulse { Amount = 0.06f, Period = 1.1f });
                var card = Card(overlay, key, Vector2.Zero, null);
                return new GuideStepParts(overlay.GameObject, s.Control, s.TargetName, () => Find(s.Screen(), s.TargetName)) { Hole = hole, Card = card };
            }

            case Kind.Next:
            {
                // Made before the card so that the card lies over it; in the other order the
                // blocker would cover the Next button.
                Blocker(UiKit.Fill(overlay, "Blocker"), view);
                var card = Card(overlay, key, new Vector2(0f, s.CardY), view);
                return Parts(overlay, s, () => Find(card, s.TargetName));
            }

            case Kind.HintNext:
            {
                var card = Card(overlay, key, new Vector2(0f, s.CardY), view, s.CardAnchor);
                return Parts(overlay, s, () => Find(card, s.TargetName));
            }

            // Kind.Hint: a card without a button, while the target is looked up in the step's own
            // screen.
            default:
                Card(overlay, key, new Vector2(0f, s.CardY), null, s.CardAnchor);
                return Parts(overlay, s, () => Find(s.Screen(), s.TargetName));
        }
    }

    private static GuideStepParts Parts(RectTransform overlay, Step s, Func<RectTransform?> target) =>
        new(overlay.GameObject, s.Control, s.TargetName, target);

    /// <summary>
    /// Gives null if the screen is missing, has no child of that name, or the child is not a
    /// RectTransform, so callers have to expect no target.
    /// </summary>
    private static RectTransform? Find(Transform? screen, string name) => screen?.FindDeep(name) as RectTransform;

    /// <summary>
    /// For the steps whose target is the Next button: their kinds search the card they just built
    /// and do not call Screen.
    /// </summary>
    private static Transform? Own() => null;

    private static Transform? NameScreen() => LuaCommonView.GetInstance(ScreenNames.ChangeNameView)?.Transform;

    private static Transform? MainScreen() => MainView.Instance?.Transform;

    private static Transform? BattlePage() => BattleView.Instance?.Transform;

    private static Transform? HeroPage() => HeroView.Instance?.Transform;

    /// <summary>Four dimmed panels around the window, reaching far past the screen's edges.</summary>
    private static void Blockers(RectTransform hole, GuideInUIView view)
    {
        const float far = 6000f;
        // Anchored to the window's top edge with the pivot at its own bottom, so it grows upwards
        // from there. Above and Below are 12000 wide and cover the corners, which leaves the side
        // panels only the window's own height.
        Place(hole, "Above", new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(far * 2f, far), view);
        Place(hole, "Below", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(far * 2f, far), view);
        // The side panels stretch with the window's height as it follows its control.
        Side(hole, "Left", 0f, 1f, view);
        Side(hole, "Right", 1f, 0f, view);
    }

    private static void Place(RectTransform hole, string name, Vector2 anchor, Vector2 pivot, Vector2 size, GuideInUIView view)
    {
        var rt = UiObject.Create(name, hole);
        rt.Place(anchor, pivot, Vector2.Zero, size);
        Blocker(rt, view);
    }

    /// <summary>
    /// Anchors from 0 to 1 with a height delta of 0 give the panel the window's height. Anchor and
    /// pivot are opposites: Left hangs on the left edge (0) by its right side (1) and so reaches
    /// outwards.
    /// </summary>
    private static void Side(RectTransform hole, string name, float anchorX, float pivotX, GuideInUIView view)
    {
        const float far = 6000f;
        var rt = UiObject.Create(name, hole);
        rt.AnchorMin = new Vector2(anchorX, 0f);
        rt.AnchorMax = new Vector2(anchorX, 1f);
        rt.Pivot = new Vector2(pivotX, 0.5f);
        rt.SizeDelta = new Vector2(far, 0f);
        rt.AnchoredPosition = Vector2.Zero;
        Blocker(rt, view);
    }

    /// <summary>
    /// The dimmed image stops the tap and the button reports it; without a transition the dimming
    /// keeps its colour when pressed.
    /// </summary>
    private static void Blocker(RectTransform rt, GuideInUIView view)
    {
        var image = UiKit.Solid(rt, Dim, blocksClicks: true);
        var button = rt.Add<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.None;
        button.OnClick.AddListener(() => view.OnClickAnother());
    }

    /// <summary>A hint card; it never catches taps itself, only its Next button does.</summary>
    private static RectTransform Card(RectTransform overlay, string key, Vector2 position, GuideInUIView? next, Vector2? anchor = null)
    {
        // Whether next is given decides the whole shape: without it the card is 210 high and has
        // no button, with it 420 and a button.
        var height = next == null ? HintHeight : NextCardHeight;
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        var card = UiKit.Node(overlay, "Hint", position, new Vector2(CardWidth, height), a);
        UiKit.Face(card, ThemeStyle.PanelLight, 36f).RaycastTarget = false;
        // With a button the text starts at 36 + 120 + 24 = 180, clear of the button's top, leaving
        // 220 of the 420 for text; without one it has 170 of 210.
        var textBottom = next == null ? 20f : NextButtonBottom + NextButtonHeight + 24f;
        var text = UiKit.Label(UiKit.Fill(card, "Text", 40f, textBottom, 40f, 20f), key, ThemeStyle.BodySize + 4f, UiKit.Ink, bold: true);
        text.Wrap = true;
        text.BestFit = true;
        text.RaycastTarget = false;
        text.HorizontalAlignment = HorizontalTextAlignment.Center;
        if (next != null)
        {
            UiKit.Button(card, "Next", "GuideInUIViewNext", ThemeStyle.PrimaryButton, new Vector2(0f, NextButtonBottom), new Vector2(360f, NextButtonHeight),
                () => next.Press(GuideControl.Next), anchor: new Vector2(0.5f, 0f));
        }

        return card;
    }
}
