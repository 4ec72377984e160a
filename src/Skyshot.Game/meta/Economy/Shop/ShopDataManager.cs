using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy.Shop;

/// <summary>
/// The shop's six time-limited hero offers ("Shop.save"): rerolled every <see cref="ShopRefreshTime"/>
/// minutes, or at once with the reroll button, which then stays locked for
/// <see cref="AdsBtnRefreshTime"/> minutes. A reroll holds at most one legendary and two epic offers, and
/// offers heroes not yet owned only as the collection's pace allows (<see cref="CollectionPace"/>).
/// </summary>
public sealed class ShopDataManager : Singleton<ShopDataManager>
{
    public const string TableName = "shoptimelimit";

    public const string FileName = "Shop.save";

    public const string SaveLabel = "存储ShopTimeLimitDataSave";
    public const int SlotCount = 6;
    public const int ShopRefreshTimeKey = 6;
    public const int AdsBtnRefreshTimeKey = 7;
    public const int WeightTotal = 100;
    public const int MaxLegendaryOffers = 1;
    public const int MaxEpicOffers = 2;
    public const int LegendaryReplacementPosition = 4;
    public const int EpicReplacementPosition = 3;
    public const string AdsBtnCannotUseKey = "ShopTimeLimitViewAdsBtnCannotUseStr";
    public const string ShopRefreshKey = "ShopTimeLimitViewShopRefreshStr";
    public const string AdsBtnRefreshKey = "ShopTimeLimitViewAdsBtnRefreshStr";
    public const string GoldNotEnoughKey = LanguageKeys.GoldNotEnough;
    public const string DiamondNotEnoughKey = LanguageKeys.DiamondNotEnough;

    private List<ShopTimeLimitConfigData> _timeLimitConfigDataList = [];
    private Dictionary<int, ShopTimeLimitConfigData> _timeLimitConfigDataDic = new();
    private float _lastTime = float.NegativeInfinity;

    /// <summary>Minutes between automatic rerolls (system key 6).</summary>
    public static int ShopRefreshTime { get; private set; }

    /// <summary>Minutes the reroll button stays locked after use (system key 7).</summary>
    public static int AdsBtnRefreshTime { get; private set; }

    public ShopTimeLimitDataSave TimeLimitDataSave { get; private set; } = new();

    public IReadOnlyList<ShopTimeLimitConfigData> TimeLimitConfigDataList => _timeLimitConfigDataList;

    /// <summary>The heroes of the offers not bought yet.</summary>
    public IEnumerable<int> OfferedHeroIds => TimeLimitDataSave.DataList?.Where(s => !s.IsBuy).Select(s => s.HeroId) ?? [];

    /// <summary>The offers were rerolled (the offers block refreshes its cells).</summary>
    public event Action? TimeLimitRefreshed;

    /// <summary>A refusal the player must see, as localized text (the floating prompt).</summary>
    public event Action<string>? PromptRequested;

    /// <summary>An offer was bought: the daily task "buy in the shop" counts it.</summary>
    public event Action? BoughtInShop;

    public void Init() => InitTimeLimitData();

    /// <summary>The settings, the offer rows with their weight windows, then the saved offers (six new ones for a new player).</summary>
    public void InitTimeLimitData()
    {
        ShopRefreshTime = SystemConfigDataManager.GetIntByKey(ShopRefreshTimeKey);
        AdsBtnRefreshTime = SystemConfigDataManager.GetIntByKey(AdsBtnRefreshTimeKey);
        _timeLimitConfigDataDic = ConfigDataManager.LoadData<ShopTimeLimitConfigDataSave>(TableName).Dic;
        _timeLimitConfigDataList = _timeLimitConfigDataDic.Values.OrderBy(c => c.Id).ToList();
        var sum = 0;
        foreach (var row in _timeLimitConfigDataList)
        {
            row.MinWeight = sum;
            sum += row.Weight;
            row.MaxWeight = sum;
        }

        if (sum != WeightTotal || _timeLimitConfigDataList.Count <= LegendaryReplacementPosition)
        {
            Log.Error($"shoptimelimit: {_timeLimitConfigDataList.Count} rows weighing {sum}; at least 5 rows weighing 100 are needed");
        }

        _lastTime = float.NegativeInfinity;
        var created = false;
        TimeLimitDataSave = SaveDataManager.LoadOrCreate(
            FileName,
            () =>
            {
                created = true;
                return new ShopTimeLimitDataSave();
            },
            out _,
            record =>
            {
                TimeLimitDataSave = record;
                if (!created)
                {
                    SaveData();
                }
            });
        if (created || !RelinkSlots())
        {
            RefreshTimeLimitData(false);
        }
    }

    /// <summary>Rerolls all six offers, restarts the automatic timer and, for the button, locks the button.</summary>
    public void RefreshTimeLimitData(bool isAdsBtnRefresh)
    {
        var slots = new List<ShopTimeLimitData>(SlotCount);
        var legendary = 0;
        var epic = 0;
        var pace = CollectionPace.Today();
        for (var i = 0; i < SlotCount; i++)
        {
            var row = DrawRow();
            if (row == null)
            {
                break;
            }

            if (row.Rare == (int)RoleRareEnum.Legendary)
            {
                row = ++legendary > MaxLegendaryOffers ? RowAt(LegendaryReplacementPosition, row) : row;
            }
            else if (row.Rare == (int)RoleRareEnum.Epic)
            {
                row = ++epic > MaxEpicOffers ? RowAt(EpicReplacementPosition, row) : row;
            }

            slots.Add(new ShopTimeLimitData { HeroId = DrawHero(row.Rare, pace), ConfigDataId = row.Id, ConfigData = row, IsBuy = false });
        }

        var data = TimeLimitDataSave;
        data.DataList = slots.OrderBy(s => s.ConfigData!.Rare).ThenBy(s => s.ConfigDataId).ToList();
        var now = WallClock.Now;
        data.ShopEndTime = now.AddMinutes(ShopRefreshTime);
        if (isAdsBtnRefresh)
        {
            data.AdsBtnEndTime = now.AddMinutes(AdsBtnRefreshTime);
        }

        SaveData();
        TimeLimitRefreshed?.Invoke();
    }

    public ShopTimeLimitConfigData? GetTimeLimitConfigData(int id)
    {
        if (_timeLimitConfigDataDic.TryGetValue(id, out var row))
        {
            return row;
        }

        Log.Error("无此限时商品：" + id);
        return null;
    }

    /// <summary>The per-frame tick: at most once per second of game time, rerolls the offers when their time is up.</summary>
    public void FrameUpdate()
    {
        var now = Time.time;
        if (now < _lastTime)
        {
            _lastTime = now;
        }

        if (now - _lastTime < 1f)
        {
            return;
        }

        _lastTime = now;
        if (WallClock.Now >= TimeLimitDataSave.ShopEndTime)
        {
            RefreshTimeLimitData(false);
        }
    }

    /// <summary>The reroll button: rerolls and locks the button, or tells the player it is still locked.</summary>
    public bool UseAdsBtn()
    {
        if (!TimeLimitDataSave.IsCanUseAdsBtn)
        {
            Prompt(AdsBtnCannotUseKey);
            return false;
        }

        RefreshTimeLimitData(true);
        return true;
    }

    /// <summary>The countdown under the offers: to the next reroll while the button can be used, otherwise to the button's unlock.</summary>
    public string GetRefreshTipText()
    {
        var data = TimeLimitDataSave;
        var canUse = data.IsCanUseAdsBtn;
        var left = (canUse ? data.ShopEndTime : data.AdsBtnEndTime) - WallClock.Now;
        var seconds = (int)Math.Clamp(Math.Ceiling(left.TotalSeconds), 0, int.MaxValue);
        return ProjectUtils.SwitchTimeMaxDesc(seconds, LanguageStrManager.GetStrByKey(canUse ? ShopRefreshKey : AdsBtnRefreshKey, string.Empty));
    }

    /// <summary>
    /// Buys the offer in slot <paramref name="index"/> (display order): pays its price, grants the hero
    /// copies and saves the offers, the roster and the player record. Refused with a prompt when the
    /// currency is short; refused (logged) for a slot already bought since the reroll.
    /// </summary>
    public GetAwardData? BuyTimeLimit(int index)
    {
        using var commit = ClaimCommit.Begin();
        var slots = TimeLimitDataSave.DataList;
        if (index < 0 || index >= slots.Count || slots[index].ConfigData is not { } row || slots[index].IsBuy
            || !RoleDataManager.Instance.ConfigDic.ContainsKey(slots[index].HeroId))
        {
            Log.Warning($"BuyTimeLimit: the offer in slot {index} cannot be bought");
            return null;
        }

        var price = row.IsPricedInGold ? CurrencyKind.Gold : CurrencyKind.Diamond;
        if (!CurrencySpending.TrySpend(DataManager.Instance.PlayerSaveData.CurrencyData, price, row.CurrencyCount, false, Prompt))
        {
            return null;
        }

        var slot = slots[index];
        RoleDataManager.Instance.AddRoleData(slot.HeroId, row.Count);
        slot.IsBuy = true;
        SaveData();
        DataManager.Instance.SaveData();
        var award = GetAwardData.CreateAwardDataOneHero(slot.HeroId, row.Count);
        AwardDataManager.Instance.Show(award);
        BoughtInShop?.Invoke();
        return award;
    }

    public void SaveData()
    {
        SaveDataManager.TrySaveData(TimeLimitDataSave, FileName, SaveLabel);
    }

    /// <summary>Points each loaded slot at the table's row; false (logged) when the offers cannot be used as stored.</summary>
    private bool RelinkSlots()
    {
        var slots = TimeLimitDataSave.DataList;
        if (slots is not { Count: SlotCount })
        {
            Log.Error($"Shop.save holds {slots?.Count ?? 0} offers instead of {SlotCount}; the offers are rerolled");
            return false;
        }

        foreach (var slot in slots)
        {
            slot.ConfigData = _timeLimitConfigDataDic.GetValueOrDefault(slot.ConfigDataId);
            if (slot.ConfigData == null)
            {
                Log.Error($"Shop.save offers row {slot.ConfigDataId}, which shoptimelimit lacks; the offers are rerolled");
                return false;
            }
        }

        return true;
    }

    private ShopTimeLimitConfigData? DrawRow()
    {
        if (_timeLimitConfigDataList.Count == 0)
        {
            Log.Error("shoptimelimit is empty; there are no offers");
            return null;
        }

        var w = RandomSource.Shared.Range(0, WeightTotal);
        return _timeLimitConfigDataList.FirstOrDefault(r => r.MinWeight <= w && w < r.MaxWeight) ?? _timeLimitConfigDataList[0];
    }

    private ShopTimeLimitConfigData RowAt(int position, ShopTimeLimitConfigData drawn) =>
        position < _timeLimitConfigDataList.Count ? _timeLimitConfigDataList[position] : drawn;

    private static int DrawHero(int rare, CollectionPace pace) =>
        pace.Pick(RoleDataManager.Instance.GetRoleConfigDataListByRare((RoleRareEnum)rare));

    private void Prompt(string key) => PromptSender.Send(PromptRequested, key);
}
