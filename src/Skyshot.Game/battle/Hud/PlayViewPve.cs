/*
 * Fills the key and level labels from the PveProgress delegates, which are called again at each
 * refresh, so a changed count or level appears only after one. Show, RefreshView and a language
 * switch all end in RefreshTexts, and each label or banner left unset is skipped.
 */
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Hud;

/// <summary>The PvE battle's corner screen: level banner, key count and the pause button.</summary>
public sealed class PlayViewPve : BattleScreen<PlayViewPve>
{
    public const string LevelKey = "PlayViewPveLevel";

    public Text? KeyTxt;
    public Text? LevelTxt;
    public Text? ShowLevelTxt;
    public GameObject? ShowLevelObj;

    public override void Show()
    {
        base.Show();
        RefreshView();
    }

    public void RefreshView()
    {
        // Off and then on, so a banner that is already active gets enabled anew; a language switch
        // bypasses this and changes only the texts.
        ShowLevelObj?.SetActive(false);
        ShowLevelObj?.SetActive(true);
        RefreshTexts();
    }

    public void OnClickPause()
    {
        PauseViewPve.Instance?.Show();
        ButtonSound();
    }

    protected override void Wake() => EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, RefreshTexts);

    /// <summary>
    /// Must name the same method as Wake, or the listener stays registered.
    /// </summary>
    protected override void Sleep() => EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, RefreshTexts);

    private void RefreshTexts()
    {
        if (KeyTxt != null)
        {
            KeyTxt.Value = PveProgress.KeyCount().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        var level = LanguageStrManager.GetStrByKey(LevelKey, PveProgress.Level().ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (LevelTxt != null)
        {
            LevelTxt.Value = level;
        }

        if (ShowLevelTxt != null)
        {
            ShowLevelTxt.Value = level;
        }
    }
}
