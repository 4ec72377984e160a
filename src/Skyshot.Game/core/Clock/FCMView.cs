using System.Numerics;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Widgets;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Core.Clock;

/// <summary>
/// The play-time notice: a dimmed backdrop, a panel with the notice of the current stage and a button
/// that closes it. It registers itself in <see cref="Instance"/> when it wakes; the play-time check
/// runs only while it exists.
/// </summary>
public sealed class FCMView : Component
{
    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.55f);
    private static readonly Color PanelColor = Color.FromHex("#FFF8EC");
    private static readonly Color InkColor = Color.FromHex("#3B2F2A");
    private static readonly Color ButtonColor = Color.FromHex("#FF8A3D");

    /// <summary>The notice text.</summary>
    public LanguageSwitchText? Lan1;

    public static FCMView? Instance { get; private set; }

    /// <summary>The stage last shown (1 to 5), 0 before the first notice.</summary>
    public int ShownStage { get; private set; }

    /// <summary>Opens the notice of stage <paramref name="onLineTime"/> (1 to 5).</summary>
    public void Show(int onLineTime)
    {
        ShownStage = onLineTime;
        GameObject.SetActive(true);
        if (Lan1 != null)
        {
            Lan1.KeyStr = LanguageKeys.FCMViewTipsFor(onLineTime);
            Lan1.SetTxtStr();
        }
    }

    public void Close()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        GameObject.SetActive(false);
    }

    /// <summary>Builds the notice under <paramref name="parent"/> (a canvas), hidden until shown.</summary>
    public static FCMView Create(Transform? parent)
    {
        var root = UiObject.Create("FCMView", parent).Stretch();
        root.Add<SolidPanel>().Color = Backdrop;
        var view = root.Add<FCMView>();

        var panel = UiObject.Create("Panel", root, new Vector2(920f, 600f));
        panel.Add<SolidPanel>().Color = PanelColor;

        AddText(panel, "Title", LanguageKeys.FCMViewTitle, new Vector2(0f, 220f), 48f, bold: true);
        view.Lan1 = AddText(panel, "Text", null, new Vector2(0f, 60f), 36f, bold: false);

        var button = UiObject.Create("CloseButton", panel, new Vector2(380f, 130f), new Vector2(0f, -195f));
        button.Add<SolidPanel>().Color = ButtonColor;
        button.Add<ClickRelay>().Clicked += view.Close;
        var label = AddText(button, "Label", LanguageKeys.FCMViewClose, Vector2.Zero, 44f, bold: true);
        label.GetComponent<TextLabel>()!.Color = Color.White;

        Instance = view;
        root.GameObject.SetActive(false);
        return view;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private static LanguageSwitchText AddText(RectTransform parent, string name, string? key, Vector2 position, float size, bool bold)
    {
        var rt = UiObject.Create(name, parent, new Vector2(parent.SizeDelta.X - 80f, size * 3f), position);
        var text = rt.Add<TextLabel>();
        text.FontSize = size;
        text.Bold = bold;
        text.Color = InkColor;
        var localized = rt.Add<LanguageSwitchText>();
        localized.KeyStr = key;
        return localized;
    }
}
