using System.Globalization;
using System.Numerics;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Paging;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Audio;
using Skyshot.Platform.Input;
using Skyshot.Platform.Tweening;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Home;

/// <summary>
/// The main screen: a strip of pages (shop, heroes, battle, event) turned by swipes, the tab bar or a controller's shoulder buttons,
/// with the currency bar above. It loads its page screens itself when it wakes and counts them into
/// the loading progress, then shows the battle page.
/// </summary>
public sealed class MainView : Component, IKeptFromScripts
{
    public const int ShopPage = 0;
    public const int HeroPage = 1;
    public const int BattlePage = 2;
    public const int ActivePage = 3;
    public const int FirstRunHeroGuideStep = 11;
    public const float UnselectedTabScale = 0.67f;
    public const float TabMoveSeconds = 0.2f;
    public const float HighlightMoveSeconds = 1f;

    /// <summary>The page screens, instantiated under <see cref="ContentParentTrans"/> in this order.</summary>
    public static readonly IReadOnlyList<string> PageAddresses =
    [
        ScreenAddresses.Ui(ScreenNames.BattleView),
        ScreenAddresses.Ui(ScreenNames.HeroView),
        ScreenAddresses.Ui(ScreenNames.ShopView),
        ScreenAddresses.Ui(ScreenNames.ShopGiftView),
        ScreenAddresses.Ui(ScreenNames.ActiveView),
        ScreenAddresses.Ui(ScreenNames.ActiveMainView),
        ScreenAddresses.Ui(ScreenNames.SelectHeroView),
    ];

    private static int _generation;

    public static MainView? Instance { get; private set; }

    /// <summary>Page screens finished loading (successfully or not) since the main screen woke.</summary>
    public static int CurLoadCount { get; private set; }

    public static int TotalLoadCount => PageAddresses.Count;

    /// <summary>A tab was pressed during the first run (the main-screen guide moves on: +1, or to 11 for the heroes tab).</summary>
    public static event Action<int>? FirstRunTabPressed;

    /// <summary>The battle tab was pressed: the battle page refreshes its team, tips and progress.</summary>
    public static event Action? BattlePageShown;

    /// <summary>The shop should scroll to a section: 0 the month card, 1 the currencies.</summary>
    public static event Action<int>? ShopSectionRequested;

    /// <summary>Where the page screens are instantiated (the object itself when not set).</summary>
    public Transform? ContentParentTrans { get; set; }

    public MainViewScrollRect? MainViewScrollRect { get; set; }

    /// <summary>The highlight behind the selected tab; its width is the selected tab's width.</summary>
    public RectTransform? BtnSelectTagRectTrans { get; set; }

    public List<RectTransform> LineRectTransList { get; } = [];

    /// <summary>The tab buttons, in page order.</summary>
    public List<RectTransform> BtnRectTransList { get; } = [];

    /// <summary>The badge with the number of heroes ready to level up.</summary>
    public GameObject? HeroPieceTagObj { get; set; }

    public Text? HeroPieceTagTxt { get; set; }

    /// <summary>The event tab and the battle tab, whose size follows the language.</summary>
    public RectTransform? Activebtn { get; set; }

    public RectTransform? BattleBtn { get; set; }

    /// <summary>The main screen's music; it plays exactly while the Music setting is on.</summary>
    public AudioSource? MainViewAudio { get; set; }

    /// <summary>Address of the music clip, loaded when the screen starts.</summary>
    public string? MusicAddress { get; set; }

    public MainViewScrollRectPage? Page => MainViewScrollRect?.MainViewScrollRectPage;

    /// <summary>The page in view (or being moved to).</summary>
    public int CurPage => Page?.ShowIndex ?? BattlePage;

    private static SystemSaveData? Settings => SystemDataManager.Instance.SystemSaveData;

    /// <summary>Shows the main screen with its currency bar.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        CurrencyView.Instance?.Show();
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        CurrencyView.Instance?.Hide();
    }

    /// <summary>A tab button: glide to its page and lay the tab bar out for it.</summary>
    public void OnClickBottomBtn(int index)
    {
        AudioDataManager.Instance?.ButtonOnClick();
        Page?.OnButtonClick(index);
        var firstRun = DataManager.Instance.PlayerSaveData.IsFirstGetIn;
        if (index == BattlePage)
        {
            if (firstRun)
            {
                FirstRunTabPressed?.Invoke(index);
            }

            BattlePageShown?.Invoke();
        }
        else if (index == HeroPage && firstRun)
        {
            FirstRunTabPressed?.Invoke(index);
        }

        DragEndHandler(index);
    }

    /// <summary>
    /// Lays the tab bar out for page <paramref name="index"/>: the selected tab as wide as the highlight,
    /// the others sharing the rest; separators between them; the highlight glides under the selected tab.
    /// </summary>
    public void DragEndHandler(int index)
    {
        var k = BtnRectTransList.Count;
        if (k == 0)
        {
            return;
        }

        var width = DesignWidth;
        var s = BtnSelectTagRectTrans?.SizeDelta.X ?? width / k;
        var x = -width / 2f;
        for (var i = 0; i < k; i++)
        {
            var selected = i == index;
            var tabWidth = selected ? s : k > 1 ? (width - s) / (k - 1) : width;
            if (i < LineRectTransList.Count)
            {
                LineRectTransList[i].KillTweens();
                LineRectTransList[i].AnchoredMoveXTo(x + tabWidth, TabMoveSeconds);
            }

            var tab = BtnRectTransList[i];
            tab.KillTweens();
            tab.AnchoredMoveXTo(x + tabWidth / 2f, TabMoveSeconds);
            tab.ScaleTo(selected ? 1f : UnselectedTabScale, TabMoveSeconds);
            if (selected && BtnSelectTagRectTrans != null)
            {
                BtnSelectTagRectTrans.KillTweens();
                BtnSelectTagRectTrans.AnchoredMoveXTo(x + s / 2f, HighlightMoveSeconds).SetEase(Ease.OutExpo);
            }

            x += tabWidth;
        }
    }

    /// <summary>Shows page <paramref name="index"/> at once, the tab bar laid out for it.</summary>
    public void JumpToPage(int index)
    {
        Page?.SetTarget(index);
        DragEndHandler(index);
        foreach (var tab in BtnRectTransList)
        {
            tab.CompleteTweens();
        }

        foreach (var line in LineRectTransList)
        {
            line.CompleteTweens();
        }

        BtnSelectTagRectTrans?.CompleteTweens();
    }

    public void SwitchToBuyMonthCard() => SwitchToShop(0);

    public void SwitchToBuyGold() => SwitchToShop(1);

    public void SwitchToBuyDiamond() => SwitchToShop(1);

    /// <summary>The badge on the heroes tab: how many owned heroes have the pieces to level up.</summary>
    public void RefreshHeroTag()
    {
        var n = RoleDataManager.Instance.GetHeroPieceLevelUpEnoughCount();
        HeroPieceTagObj?.SetActive(n > 0);
        if (n > 0 && HeroPieceTagTxt != null)
        {
            HeroPieceTagTxt.Value = n.ToString(CultureInfo.InvariantCulture);
        }

        OnLanguageChange();
    }

    public void OnLanguageChange()
    {
        var english = LanguageStrManager.CurrentLanguage == LanguageEnum.En;
        if (Activebtn != null)
        {
            Activebtn.SizeDelta = english ? new Vector2(190f, 168f) : new Vector2(145f, 168f);
        }

        if (BattleBtn != null)
        {
            BattleBtn.SizeDelta = english ? new Vector2(160f, 179f) : new Vector2(144f, 179f);
        }
    }

    /// <summary>Follows the Music setting: the main screen's music is on exactly while it is on.</summary>
    public void AudioChange()
    {
        if (MainViewAudio != null)
        {
            MainViewAudio.Mute = !(Settings?.Music ?? true);
        }
    }

    /// <summary>The main screen itself failed to load: its pages will never come, so count them as finished.</summary>
    internal static void CountPagesAsFinished() => CurLoadCount = TotalLoadCount;

    /// <summary>Forgets the count of an earlier scene.</summary>
    internal static void ResetCount()
    {
        _generation++;
        CurLoadCount = 0;
    }

    protected override void Awake()
    {
        Instance = this;
        CurLoadCount = 0;
        LoadPages();
        Page?.Init(DragEndHandler);
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        VolumeSettings.MusicSwitched += AudioChange;
        var roster = RoleDataManager.Instance;
        roster.HeroPieceChanged += RefreshHeroTag;
        roster.PromptRequested += PromptView.ShowText;
        RefreshHeroTag();
        if (CurLoadCount >= TotalLoadCount)
        {
            ShowBattlePage();
        }
    }

    protected override void Update()
    {
        var pad = InputSystem.For(GameObject.Engine).Controller;
        var step = (pad.GetButtonDown(ControllerButton.RightShoulder) ? 1 : 0) - (pad.GetButtonDown(ControllerButton.LeftShoulder) ? 1 : 0);
        if (step != 0)
        {
            TurnPage(step);
        }
    }

    // A shoulder button presses the tab beside the current one, as a tap on it would: not while
    // something covers the tab bar (a popup, the first-run guide pointing elsewhere).
    private void TurnPage(int step)
    {
        var target = CurPage + step;
        if (target < 0 || target >= BtnRectTransList.Count)
        {
            return;
        }

        if (BtnRectTransList[target].GameObject.GetComponent<Button>() is { } tab && FocusNavigator.For(GameObject.Engine).IsReachable(tab))
        {
            tab.Press();
        }
    }

    protected override void Start()
    {
        AudioChange();
        StartMusic();
    }

    protected override void OnDestroy()
    {
        EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        VolumeSettings.MusicSwitched -= AudioChange;
        var roster = RoleDataManager.Instance;
        roster.HeroPieceChanged -= RefreshHeroTag;
        roster.PromptRequested -= PromptView.ShowText;
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
            ResetCount();
        }
    }

    private float DesignWidth => Startup.AdjustScreenControl.Instance?.ResizeWidth ?? 1080;

    private void LoadPages()
    {
        var generation = ++_generation;
        var catalog = AssetCatalog.For(GameObject.Engine);
        var parent = ContentParentTrans ?? Transform;
        var missing = new List<string>();
        foreach (var address in PageAddresses)
        {
            if (!catalog.Contains(address))
            {
                missing.Add(Path.GetFileNameWithoutExtension(address));
                CurLoadCount++;
                continue;
            }

            catalog.InstantiateAsync(address, parent).Completed += _ =>
            {
                if (generation != _generation)
                {
                    return;
                }

                CurLoadCount++;
                if (CurLoadCount == TotalLoadCount)
                {
                    ShowBattlePage();
                }
            };
        }

        if (missing.Count > 0)
        {
            Log.Warning($"main screen: {missing.Count} page screens are not built yet ({string.Join(", ", missing)})");
        }
    }

    private void ShowBattlePage() => JumpToPage(BattlePage);

    private void SwitchToShop(int section)
    {
        Page?.OnButtonClick(ShopPage);
        DragEndHandler(ShopPage);
        ShopSectionRequested?.Invoke(section);
    }

    private void StartMusic()
    {
        if (MainViewAudio == null || MusicAddress == null)
        {
            return;
        }

        var catalog = AssetCatalog.For(GameObject.Engine);
        if (!catalog.Contains(MusicAddress))
        {
            return;
        }

        catalog.LoadAssetAsync<AudioClip>(MusicAddress).Completed += handle =>
        {
            if (handle.Result != null && MainViewAudio is { IsDestroyed: false } source)
            {
                source.Clip = handle.Result;
                source.Loop = true;
                source.Play();
            }
        };
    }
}
