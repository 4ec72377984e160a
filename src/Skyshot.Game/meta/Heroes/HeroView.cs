using Skyshot.Game.Core.Localization;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Heroes;

/// <summary>
/// The hero page of the main screen: two tabs, the hero collection and the line-up editor (the team
/// toggles and the five positions above the same list). Pressing one shows it and hides the other.
/// </summary>
public sealed class HeroView : Component
{
    public const int ListTab = 0;
    public const int LineUpTab = 1;
    public const float SkinMaxFontSizeEn = 45f;
    public const float SkinMaxFontSizeCn = 58f;

    public static HeroView? Instance { get; private set; }

    public int CurTab { get; private set; }

    /// <summary>What the collection tab shows (the bonus panel).</summary>
    public GameObject? ListTabObj { get; set; }

    /// <summary>What the line-up tab shows (toggles and positions).</summary>
    public GameObject? LineUpTabObj { get; set; }

    /// <summary>The two tab buttons' "selected" faces.</summary>
    public GameObject? ListTabOn { get; set; }

    public GameObject? LineUpTabOn { get; set; }

    /// <summary>The list's view, whose top moves below whichever panel the tab shows.</summary>
    public RectTransform? ListViewRect { get; set; }

    public float ListTopInListTab { get; set; }

    public float ListTopInLineUpTab { get; set; }

    /// <summary>The page's title text, bounded to 45 (English) or 58 (Chinese).</summary>
    public Text? Skin { get; set; }

    public void OnClickTab(int tab)
    {
        Skyshot.Game.Core.Audio.AudioDataManager.Instance?.ButtonOnClick();
        ShowTab(tab);
    }

    public void ShowTab(int tab)
    {
        CurTab = tab == LineUpTab ? LineUpTab : ListTab;
        var lineUp = CurTab == LineUpTab;
        ListTabObj?.SetActive(!lineUp);
        LineUpTabObj?.SetActive(lineUp);
        ListTabOn?.SetActive(!lineUp);
        LineUpTabOn?.SetActive(lineUp);
        if (ListViewRect != null)
        {
            var top = lineUp ? ListTopInLineUpTab : ListTopInListTab;
            ListViewRect.Stretch(0f, 0f, 0f, top);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        OnLanguageChange();
        ShowTab(ListTab);
    }

    protected override void OnDestroy()
    {
        EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private void OnLanguageChange()
    {
        if (Skin != null)
        {
            Skin.FontSize = LanguageStrManager.CurrentLanguage == LanguageEnum.Cn ? SkinMaxFontSizeCn : SkinMaxFontSizeEn;
        }
    }
}
