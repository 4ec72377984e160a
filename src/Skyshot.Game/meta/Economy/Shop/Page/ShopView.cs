using System.Numerics;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Paging;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Economy.Shop.Page;

/// <summary>
/// The shop page of the main screen: the time-limited offers, chests, gold, diamond packs, free gold
/// and the senior section in one vertical list. Other screens jump to a section through
/// <see cref="MainView.ShopSectionRequested"/>; every frame the offers block and the senior section update.
/// </summary>
public sealed class ShopView : Component
{
    public const int MonthCardSection = 0;
    public const int CurrencySection = 1;

    private bool _isBuilt;

    public static ShopView? Instance { get; private set; }

    public MainViewScrollRectUnit? ScrollUnit { get; set; }

    public ShopTimeLimitView? TimeLimitView { get; set; }

    public ShopSeniorView? SeniorView { get; set; }

    public List<ShopChestCell> ChestCells { get; } = [];

    public List<ShopGoldCell> GoldCells { get; } = [];

    public List<ShopDiamondCell> DiamondCells { get; } = [];

    public ShopFreeGoldCell? FreeGoldCell { get; set; }

    /// <summary>Scroll positions of the sections the other screens jump to, by section number.</summary>
    public List<float> SectionScrollPositions { get; } = [];

    /// <summary>What a language switch re-lays (sizes per language), run after every switch.</summary>
    public Action<bool>? LanguageLayout { get; set; }

    /// <summary>Sets the list's vertical scroll position (0 at the top), clamped to its range.</summary>
    public void SetScrollPos(float y) => ScrollUnit?.SetPos(new Vector2(ScrollUnit.ContentPosition.X, y));

    public void ScrollToSection(int section)
    {
        Build();
        if (section >= 0 && section < SectionScrollPositions.Count)
        {
            ScrollUnit?.StopInertia();
            SetScrollPos(SectionScrollPositions[section]);
        }
    }

    public void RefreshPvpScore() => SeniorView?.RefreshPvpScore();

    /// <summary>Fills every block once; later calls only refresh what may have changed.</summary>
    public void Build()
    {
        if (!_isBuilt)
        {
            _isBuilt = true;
            TimeLimitView?.Init();
            foreach (var cell in ChestCells)
            {
                cell.RefreshView();
            }

            foreach (var cell in GoldCells)
            {
                cell.RefreshView();
            }

            OnLanguageChange();
        }

        foreach (var cell in DiamondCells)
        {
            cell.RefreshView();
        }

        FreeGoldCell?.RefreshView();
        SeniorView?.RefreshPvpScore();
        SeniorView?.FrameUpdate(true);
    }

    public void OnLanguageChange()
    {
        LanguageLayout?.Invoke(LanguageStrManager.CurrentLanguage == LanguageEnum.En);
        foreach (var cell in ChestCells)
        {
            cell.RefreshView();
        }

        // Their prices are written in the language's price form.
        foreach (var cell in DiamondCells)
        {
            cell.RefreshView();
        }

        SeniorView?.FrameUpdate(true);
    }

    protected override void Awake()
    {
        Instance = this;
        ShopScreens.ConnectAwardFallback();
        MainView.ShopSectionRequested += ScrollToSection;
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
    }

    protected override void Start() => Build();

    protected override void Update()
    {
        TimeLimitView?.FrameUpdate();
        SeniorView?.FrameUpdate();
        FreeGoldCell?.RefreshView();
    }

    protected override void OnDestroy()
    {
        MainView.ShopSectionRequested -= ScrollToSection;
        EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
