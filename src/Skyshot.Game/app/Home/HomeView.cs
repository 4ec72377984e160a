using Skyshot.Game.App.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Home;

/// <summary>
/// The home screen until the paged main screen exists: the player's name and level and a "Quick
/// battle" button, which the battle code takes over through <see cref="QuickBattleRequested"/>.
/// </summary>
public sealed class HomeView : Component
{
    public const string LevelKey = "HomeViewLevel";
    public const string BattleSoonKey = "HomeViewBattleSoon";

    private string? _shownName;
    private int _shownExp = -1;

    /// <summary>Raised by the Quick battle button; a battle screen subscribes to start a battle.</summary>
    public static event Action? QuickBattleRequested;

    public Text? NameText { get; set; }

    public Text? LevelText { get; set; }

    public Button? QuickBattleButton { get; set; }

    public void OnClickQuickBattle()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        if (QuickBattleRequested == null)
        {
            PromptView.ShowText(LanguageStrManager.GetStrByKey(BattleSoonKey, string.Empty));
            return;
        }

        QuickBattleRequested.Invoke();
    }

    protected override void Awake() => QuickBattleButton?.OnClick.AddListener(OnClickQuickBattle);

    protected override void OnEnable()
    {
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, Refresh);
        Refresh();
    }

    protected override void OnDisable() => EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, Refresh);

    protected override void Update()
    {
        var info = DataManager.Instance.PlayerSaveData.InfoData;
        if (!ReferenceEquals(info.Name, _shownName) || info.Exp != _shownExp)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        var info = DataManager.Instance.PlayerSaveData.InfoData;
        _shownName = info.Name;
        _shownExp = info.Exp;
        if (NameText != null)
        {
            NameText.Value = info.Name ?? string.Empty;
        }

        if (LevelText != null)
        {
            LevelText.Value = LanguageStrManager.GetStrByKey(LevelKey, info.CurLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
