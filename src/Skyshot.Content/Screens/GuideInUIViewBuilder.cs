using System.Numerics;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The first-run guide's fifteen step overlays. A step that wants a control pressed dims everything but
/// a window over that control (taps on the dimmed part remind the player where to tap) and rings it; a
/// step that only explains has a Next button; the name and line-up steps only float a hint.
/// </summary>
internal static class GuideInUIViewBuilder
{
    private enum Kind
    {
        Hint,
        Target,
        Next,
        HintNext,
    }

    private readonly record struct Step(Kind Kind, Vector2 Anchor, Vector2 Position, Vector2 Size, float CardY);

    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    // Where each step's control sits on the main screen, in the main screen's own anchors (design pixels).
    private static readonly Vector2 BattleTab = new(150f, 100f);
    private static readonly Vector2 HeroTab = new(-180f, 100f);
    private static readonly Vector2 PvpStart = new(-110f, 545f);

    private static readonly Step[] Steps =
    [
        new(Kind.Hint, Top, Vector2.Zero, Vector2.Zero, -130f),
        new(Kind.Target, Bottom, BattleTab, new Vector2(420f, 200f), 0f),
        new(Kind.Target, Bottom, new Vector2(310f, 545f), new Vector2(210f, 220f), 0f),
        new(Kind.Target, Bottom, PvpStart, new Vector2(690f, 220f), 0f),
        new(Kind.Target, Bottom, PvpStart, new Vector2(690f, 220f), 0f),
        new(Kind.Target, Top, new Vector2(-325f, -335f), new Vector2(190f, 190f), 0f),
        new(Kind.Next, Top, Vector2.Zero, Vector2.Zero, 0f),
        new(Kind.Target, Bottom, HeroTab, new Vector2(280f, 200f), 0f),
        new(Kind.Hint, Top, Vector2.Zero, Vector2.Zero, -130f),
        new(Kind.Next, Top, Vector2.Zero, Vector2.Zero, 0f),
        new(Kind.HintNext, Top, Vector2.Zero, Vector2.Zero, -170f),
        new(Kind.Target, Bottom, BattleTab, new Vector2(420f, 200f), 0f),
        new(Kind.Target, Top, new Vector2(310f, -516f), new Vector2(210f, 140f), 0f),
        new(Kind.Next, Top, Vector2.Zero, Vector2.Zero, 0f),
        new(Kind.Next, Top, Vector2.Zero, Vector2.Zero, 0f),
    ];

    private static readonly Color Dim = new(0.03f, 0.05f, 0.12f, 0.62f);

    public static readonly ScreenDeclaration Screen = new("GuideInUIView", Build) { Wave = ScreenWave.Main, Place = 6, Layer = 3 };

    public static GameObject Build(Transform? parent)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), "GuideInUIView");
        var view = new GuideInUIView();
        for (var i = 0; i < Steps.Length; i++)
        {
            var step = UiKit.Fill(root, "State" + (i + 1));
            Overlay(step, Steps[i], i + 1, view);
            step.GameObject.SetActive(false);
            view.States.Add(step.GameObject);
        }

        root.GameObject.AddComponent(view);
        return root.GameObject;
    }

    private static void Overlay(RectTransform step, Step s, int number, GuideInUIView view)
    {
        var key = "GuideInUIViewStep" + number;
        switch (s.Kind)
        {
            case Kind.Target:
                var hole = UiObject.Create("Hole", step);
                hole.Place(s.Anchor, new Vector2(0.5f, 0.5f), s.Position, s.Size);
                Blockers(hole, view);
                var ring = UiKit.Fill(hole, "Ring", -10f, -10f, -10f, -10f);
                var face = ring.Add<RoundedRectGraphic>();
                face.Color = Color.Clear;
                face.OutlineColor = ThemeStyle.Accent;
                face.OutlineWidth = 8f;
                face.CornerRadius = 36f;
                face.RaycastTarget = false;
                ring.GameObject.AddComponent(new Pulse { Amount = 0.06f, Period = 1.1f });
                // The hint sits on the far side of the screen from the control.
                var below = s.Anchor.Y > 0.5f;
                Card(step, key, new Vector2(0f, below ? -250f : 200f), null);
                break;
            case Kind.Next:
                var blocker = UiKit.Fill(step, "Blocker");
                Blocker(blocker, view);
                Card(step, key, new Vector2(0f, s.CardY), view);
                break;
            case Kind.Hint:
                Card(step, key, new Vector2(0f, s.CardY), null, Top);
                break;
            case Kind.HintNext:
                Card(step, key, new Vector2(0f, s.CardY), view, Top);
                break;
        }
    }

    /// <summary>Four dimmed panels around the window, reaching far past the screen's edges.</summary>
    private static void Blockers(RectTransform hole, GuideInUIView view)
    {
        const float far = 6000f;
        var size = hole.SizeDelta;
        Place(hole, "Above", new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(far * 2f, far), view);
        Place(hole, "Below", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(far * 2f, far), view);
        Place(hole, "Left", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(far, size.Y), view);
        Place(hole, "Right", new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(far, size.Y), view);
    }

    private static void Place(RectTransform hole, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, GuideInUIView view)
    {
        var rt = UiObject.Create(name, hole);
        rt.Place(anchor, pivot, position, size);
        Blocker(rt, view);
    }

    private static void Blocker(RectTransform rt, GuideInUIView view)
    {
        var image = UiKit.Solid(rt, Dim, blocksClicks: true);
        var button = rt.Add<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.None;
        button.OnClick.AddListener(() => view.OnClickAnother());
    }

    private static void Card(RectTransform step, string key, Vector2 position, GuideInUIView? next, Vector2? anchor = null)
    {
        var height = next == null ? 200f : 330f;
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        var card = UiKit.Node(step, "Hint", position, new Vector2(900f, height), a);
        UiKit.Face(card, ThemeStyle.PanelLight, 36f);
        var text = UiKit.Label(UiKit.Fill(card, "Text", 40f, next == null ? 20f : 150f, 40f, 20f), key, ThemeStyle.BodySize + 4f, UiKit.Ink, bold: true);
        text.Wrap = true;
        text.BestFit = true;
        text.HorizontalAlignment = HorizontalTextAlignment.Center;
        if (next != null)
        {
            UiKit.Button(card, "Next", "GuideInUIViewNext", ThemeStyle.PrimaryButton, new Vector2(0f, 80f), new Vector2(360f, 120f), () => next.StateChange(),
                anchor: new Vector2(0.5f, 0f));
        }
    }
}
