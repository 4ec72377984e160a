using System.Globalization;
using System.Numerics;
using Skyshot.Game.App.Paging;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Heroes;

/// <summary>
/// The hero page's list: the owned heroes (sorted by rarity, level, id) above the heroes not owned, the
/// two account bonuses, the three team toggles and the five positions of the selected team, which take
/// a hero dragged onto them from the owned list.
/// </summary>
public sealed class HeroListView : Component, ICellDragReceiver
{
    public const string CollectTipKey = "HeroListViewAttackSpeedTip";
    public const string LevelUpTipKey = "HeroListViewAttackTip";

    /// <summary>The guide step from which owned cells open the level-up screen during the first run.</summary>
    public const int LevelUpGuideStep = 11;

    /// <summary>World heights (units of 100 design pixels) between which cells show their rarity decorations.</summary>
    public const float DecorationBandTop = 4.6f;
    public const float DecorationBandBottom = -8f;

    private readonly List<HeroHasGotCell> _hasGotCells = [];
    private readonly List<HeroNoGotCell> _noGotCells = [];
    private float _shownContentY = float.NaN;
    private bool _built;
    private RoleData? _dragRole;

    public static HeroListView? Instance { get; private set; }

    /// <summary>A hero was dragged into a new place of the line-up (the first-run guide moves on).</summary>
    public static event Action? LineUpDragged;

    /// <summary>The current guide step; the player record's when not set (the guide screen sets it).</summary>
    public static Func<int>? GuideStateSource { get; set; }

    /// <summary>The content both blocks are laid out in.</summary>
    public RectTransform? ListContent { get; set; }

    /// <summary>Template of an owned cell (kept switched off), copied per hero.</summary>
    public GameObject? HasGotCellTemplate { get; set; }

    public GameObject? NoGotCellTemplate { get; set; }

    /// <summary>The five position cells, in position order.</summary>
    public List<HeroFightCell> FightCellList { get; } = [];

    /// <summary>Team toggles 1 to 3.</summary>
    public List<Toggle> FightToggleList { get; } = [];

    public Text? CollectRewardTxt { get; set; }

    public Text? LevelUpRewardTxt { get; set; }

    /// <summary>The head that follows the pointer during a drag.</summary>
    public HeroDragCell? HeroDragCell { get; set; }

    public IReadOnlyList<HeroHasGotCell> HasGotCells => _hasGotCells;

    public IReadOnlyList<HeroNoGotCell> NoGotCells => _noGotCells;

    public bool IsDragging => _dragRole != null;

    /// <summary>Whether a tapped owned cell may open the level-up screen (during the first run only from the guide's step 11).</summary>
    public static bool CanOpenLevelUp()
    {
        if (!FirstRunGuide.IsRunning)
        {
            return true;
        }

        var step = GuideStateSource?.Invoke() ?? DataManager.Instance.PlayerSaveData.GuideState;
        return step >= LevelUpGuideStep;
    }

    /// <summary>Builds one cell per hero: the owned block, then the heroes not owned.</summary>
    public void InitList()
    {
        var roster = RoleDataManager.Instance;
        foreach (var roleData in roster.GetOwnRoleList())
        {
            AddHasGotCell(roleData);
        }

        foreach (var configData in roster.GetNoGotRoleList())
        {
            AddNoGotCell(configData);
        }

        _built = true;
        Layout();
        RefreshRewardView();
        RefreshFightToggle(roster.RoleSaveData.AttackerIndex);
        RefreshFightList();
    }

    /// <summary>Shows team <paramref name="index"/>'s toggle as the one on.</summary>
    public void RefreshFightToggle(int index)
    {
        for (var i = 0; i < FightToggleList.Count; i++)
        {
            FightToggleList[i].SetIsOnWithoutNotify(i + 1 == index);
        }
    }

    /// <summary>The position cells show the selected team.</summary>
    public void RefreshFightList()
    {
        var roster = RoleDataManager.Instance;
        var fightIdList = roster.RoleSaveData.AttackerData.FightIdList;
        for (var pos = 0; pos < FightCellList.Count; pos++)
        {
            var id = LineUpRules.IdAt(fightIdList, pos);
            var roleData = roster.IsOwned(id) ? roster.GetRoleData(id) : null;
            var label = pos < RoleDataManager.PosFightStrList.Count ? RoleDataManager.PosFightStrList[pos] : string.Empty;
            FightCellList[pos].Pos = pos;
            FightCellList[pos].SetData(roleData, label);
        }
    }

    /// <summary>The two account bonuses as percents.</summary>
    public void RefreshRewardView()
    {
        var roster = RoleDataManager.Instance;
        if (CollectRewardTxt != null)
        {
            CollectRewardTxt.Value = LanguageStrManager.GetStrByKey(CollectTipKey, string.Empty) + Percent(roster.CollectReward);
        }

        if (LevelUpRewardTxt != null)
        {
            LevelUpRewardTxt.Value = LanguageStrManager.GetStrByKey(LevelUpTipKey, string.Empty) + Percent(roster.LevelUpReward);
        }
    }

    /// <summary>A team toggle: selects the team and shows it.</summary>
    public void OnClickFightToggle(int index)
    {
        Skyshot.Game.Core.Audio.AudioDataManager.Instance?.ButtonOnClick();
        RoleDataManager.Instance.ChangeAttackerIndex(index);
        RefreshFightToggle(RoleDataManager.Instance.RoleSaveData.AttackerIndex);
        RefreshFightList();
    }

    /// <summary>Everything again from the roster: both blocks, bonuses and the team.</summary>
    public void RefreshListView()
    {
        RefreshHasGotListView();
        foreach (var cell in _noGotCells)
        {
            if (cell.ConfigData != null)
            {
                cell.SetData(cell.ConfigData);
            }
        }

        RefreshRewardView();
        RefreshFightList();
    }

    /// <summary>Rewrites the owned cells and puts them back in order (levels change the order).</summary>
    public void RefreshHasGotListView()
    {
        foreach (var cell in _hasGotCells)
        {
            cell.RefreshView();
        }

        SortHasGotCells();
        Layout();
    }

    /// <summary>After pieces or levels changed: the owned cells, their order, the bonuses and the team heads.</summary>
    public void RefreshHasGotViewByDataChange()
    {
        RefreshHasGotListView();
        RefreshRewardView();
        RefreshFightList();
    }

    /// <summary>Newly obtained heroes get owned cells and lose their not-owned ones; nothing else is rebuilt.</summary>
    public void RefreshViewByNewHeroGot(List<RoleData> newRoles)
    {
        ArgumentNullException.ThrowIfNull(newRoles);
        if (!_built)
        {
            return;
        }

        foreach (var roleData in newRoles)
        {
            var index = _noGotCells.FindIndex(c => c.ConfigData?.Id == roleData.Id);
            if (index >= 0)
            {
                GameObject.Destroy(_noGotCells[index].GameObject);
                _noGotCells.RemoveAt(index);
            }

            if (!_hasGotCells.Exists(c => c.RoleData?.Id == roleData.Id))
            {
                AddHasGotCell(roleData);
            }
        }

        SortHasGotCells();
        Layout();
        RefreshRewardView();
    }

    public void StartDragCell(HeroHasGotCell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (cell.RoleData == null)
        {
            return;
        }

        _dragRole = cell.RoleData;
        HeroDragCell?.Begin(cell.RoleData);
        var shooter = cell.RoleData.ConfigData?.IsShooter ?? false;
        foreach (var fightCell in FightCellList)
        {
            fightCell.SetHighlight(shooter || !LineUpRules.IsShooterPos(fightCell.Pos));
        }
    }

    public void DragCell() => HeroDragCell?.FollowPointer();

    /// <summary>Drops the dragged hero on the position under the pointer, by the line-up rules.</summary>
    public void EndDragCell()
    {
        var roleData = _dragRole;
        _dragRole = null;
        HeroDragCell?.End();
        HeroFightCell? target = null;
        foreach (var fightCell in FightCellList)
        {
            fightCell.SetHighlight(false);
            if (fightCell.IsEnter && fightCell.IsActiveAndEnabled)
            {
                target = fightCell;
            }
        }

        if (roleData == null || target == null)
        {
            return;
        }

        if (RoleDataManager.Instance.MoveRoleToFightPos(roleData.Id, target.Pos) == LineUpMoveResult.Moved)
        {
            RefreshFightList();
            LineUpDragged?.Invoke();
        }
    }

    protected override void Awake()
    {
        Instance = this;
        var roster = RoleDataManager.Instance;
        roster.RolesObtained += OnRolesObtained;
        roster.HeroPieceChanged += RefreshHasGotViewByDataChange;
        roster.LineUpChanged += RefreshFightList;
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        for (var i = 0; i < FightToggleList.Count; i++)
        {
            var team = i + 1;
            FightToggleList[i].OnValueChanged.AddListener(on =>
            {
                if (on)
                {
                    OnClickFightToggle(team);
                }
                else
                {
                    RefreshFightToggle(RoleDataManager.Instance.RoleSaveData.AttackerIndex);
                }
            });
        }
    }

    protected override void Start() => InitList();

    protected override void LateUpdate()
    {
        // The decorations follow the list only when it has moved.
        var y = ListContent?.Position.Y ?? 0f;
        if (y == _shownContentY)
        {
            return;
        }

        _shownContentY = y;
        for (var i = 0; i < _hasGotCells.Count; i++)
        {
            ShowDecorationsInBand(_hasGotCells[i].HeadPic);
        }

        for (var i = 0; i < _noGotCells.Count; i++)
        {
            ShowDecorationsInBand(_noGotCells[i].HeadPic);
        }
    }

    protected override void OnDestroy()
    {
        var roster = RoleDataManager.Instance;
        roster.RolesObtained -= OnRolesObtained;
        roster.HeroPieceChanged -= RefreshHasGotViewByDataChange;
        roster.LineUpChanged -= RefreshFightList;
        EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private static string Percent(int thousandths) => (thousandths / 10).ToString(CultureInfo.InvariantCulture) + "%";

    private static void ShowDecorationsInBand(HeadPic? head)
    {
        if (head == null)
        {
            return;
        }

        var worldY = head.Transform.Position.Y / Skyshot.Platform.Rendering.ScreenAdapter.PixelsPerUnit;
        head.SetDecorationsVisible(worldY > DecorationBandBottom && worldY < DecorationBandTop);
    }

    private void OnRolesObtained(IReadOnlyList<RoleData> roles) => RefreshViewByNewHeroGot([.. roles]);

    private void OnLanguageChange()
    {
        RefreshRewardView();
        RefreshFightList();
    }

    private void AddHasGotCell(RoleData roleData)
    {
        if (HasGotCellTemplate == null || ListContent == null)
        {
            return;
        }

        var cell = GameObject.Instantiate(HasGotCellTemplate, ListContent).GetComponent<HeroHasGotCell>();
        if (cell == null)
        {
            Log.Error("hero list: the owned-cell template has no HeroHasGotCell");
            return;
        }

        cell.GameObject.SetActive(true);
        cell.SetData(roleData);
        _hasGotCells.Add(cell);
    }

    private void AddNoGotCell(RoleConfigData configData)
    {
        if (NoGotCellTemplate == null || ListContent == null)
        {
            return;
        }

        var cell = GameObject.Instantiate(NoGotCellTemplate, ListContent).GetComponent<HeroNoGotCell>();
        if (cell == null)
        {
            Log.Error("hero list: the not-owned-cell template has no HeroNoGotCell");
            return;
        }

        cell.GameObject.SetActive(true);
        cell.SetData(configData);
        _noGotCells.Add(cell);
    }

    private void SortHasGotCells() =>
        _hasGotCells.Sort(static (a, b) =>
        {
            var ra = a.RoleData;
            var rb = b.RoleData;
            var byRare = (rb?.ConfigData?.Rare ?? 0).CompareTo(ra?.ConfigData?.Rare ?? 0);
            if (byRare != 0)
            {
                return byRare;
            }

            var byLevel = (rb?.Level ?? 0).CompareTo(ra?.Level ?? 0);
            return byLevel != 0 ? byLevel : (ra?.Id ?? 0).CompareTo(rb?.Id ?? 0);
        });

    private void Layout()
    {
        for (var i = 0; i < _hasGotCells.Count; i++)
        {
            Place(_hasGotCells[i].Transform, HeroListLayout.OwnedCellPos(i));
        }

        for (var i = 0; i < _noGotCells.Count; i++)
        {
            Place(_noGotCells[i].Transform, HeroListLayout.NoGotCellPos(i, _hasGotCells.Count));
        }

        if (ListContent != null)
        {
            ListContent.SizeDelta = new Vector2(ListContent.SizeDelta.X, HeroListLayout.ContentHeight(_hasGotCells.Count, _noGotCells.Count));
        }

        _shownContentY = float.NaN;
    }

    private static void Place(Transform cell, Vector2 position)
    {
        if (cell is RectTransform rt)
        {
            rt.AnchoredPosition = position;
        }
    }
}
