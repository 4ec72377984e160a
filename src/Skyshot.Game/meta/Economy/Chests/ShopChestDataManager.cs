using Skyshot.Game.Core;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Game.Core.Save;

namespace Skyshot.Game.Meta.Economy.Chests;

/// <summary>
/// The chest kinds of "shopchest" and the draw that turns a chest into hero pieces by rarity: two or
/// three normal and superior heroes, one or two epic heroes and one legendary, with per-chest exceptions
/// for the epic and legendary draws. Opening a chest grants its heroes and its gold at once.
/// </summary>
public sealed class ShopChestDataManager : Singleton<ShopChestDataManager>
{
    public const string TableName = "shopchest";

    public const string MissingChestLog = "无此宝箱：";
    public const int FailEpicChanceIn = 100;
    public const int SeniorLegendaryChanceIn = 1000;

    private static readonly HashSet<int> _neverLegendary = [(int)ChestEnum.Platinum, (int)ChestEnum.Pve, (int)ChestEnum.Intermediate];

    private Dictionary<int, ShopChestConfigData> _configDic = new();

    /// <summary>Kept for the award scripts: the award screen should offer a second reward.</summary>
    public bool needTwice;

    /// <summary>Kept for the award scripts: the award a second reward repeats.</summary>
    public GetAwardData secondData = new();

    public IReadOnlyDictionary<int, ShopChestConfigData> ConfigDic => _configDic;

    public void Init() => Init(ConfigDataManager.LoadData<ShopChestConfigDataSave>(TableName).Dic);

    /// <summary>The start-up from chest rows already read (tests and tools).</summary>
    public void Init(Dictionary<int, ShopChestConfigData> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        _configDic = rows;
        needTwice = false;
        secondData = new GetAwardData();
    }

    /// <summary>The chest row of <paramref name="id"/>, or null (logged).</summary>
    public ShopChestConfigData? GetChestConfigData(int id)
    {
        if (_configDic.TryGetValue(id, out var row))
        {
            return row;
        }

        Log.Error(MissingChestLog + id);
        return null;
    }

    /// <summary>Opens chest <paramref name="id"/>; null (logged) when the table has no such chest.</summary>
    public GetAwardData? OpenChestGetAward(int id, bool isShowGetAwardView) =>
        GetChestConfigData(id) is { } row ? OpenChestGetAward(row, isShowGetAwardView) : null;

    public GetAwardData? OpenChestGetAward(ChestEnum chestEnum, bool isShowGetAwardView) => OpenChestGetAward((int)chestEnum, isShowGetAwardView);

    /// <summary>The heroes of the chest opened last, in the order its reveal shows them.</summary>
    public List<ChestRevealEntry> LastReveal { get; private set; } = [];

    /// <summary>
    /// Opens a chest: draws its pieces, grants every hero and the chest's gold at once (saved), shows the
    /// award screen when asked, and counts the PvE key chest as a daily task.
    /// </summary>
    public GetAwardData OpenChestGetAward(ShopChestConfigData configData, bool isShowGetAwardView)
    {
        using var commit = ClaimCommit.Begin();
        var award = DrawChest(configData);
        LastReveal = ChestReveal.Of(award, RoleDataManager.Instance.IsOwned);
        award.NewHeroIdList = LastReveal.Where(e => e.IsNew).Select(e => e.HeroId).ToList();
        GrantHeroes(award);
        AwardDataManager.Instance.Credit(award.Gold, award.Diamond);
        if (isShowGetAwardView)
        {
            AwardDataManager.Instance.Show(award, configData.Id);
        }

        if (configData.Id == (int)ChestEnum.Pve)
        {
            DailyTaskDataManager.Instance.StatDailyTask(DailyTaskEnum.OpenPveTreasure, -1);
        }

        return award;
    }

    /// <summary>
    /// A chest bought in the shop: its diamond price is paid by the spending rule (and saved), then it
    /// is opened with its award screen. Null when the diamonds are short (the player is told), the chest
    /// is missing, or it has no price.
    /// </summary>
    public GetAwardData? BuyChest(int id)
    {
        using var commit = ClaimCommit.Begin();
        if (GetChestConfigData(id) is not { } row)
        {
            return null;
        }

        if (row.Diamond <= 0)
        {
            Log.Warning($"shopchest {id} has no diamond price and is not sold");
            return null;
        }

        return AwardDataManager.Instance.TrySpendDiamond(row.Diamond, true) ? OpenChestGetAward(row, true) : null;
    }

    /// <summary>
    /// What a chest gives, drawn but not granted: non-legendary heroes in draw order, the legendary apart,
    /// the chest's gold. Its heroes are picked at the pace of the player's collection (<see cref="CollectionPace"/>).
    /// </summary>
    public GetAwardData DrawChest(ShopChestConfigData configData)
    {
        ArgumentNullException.ThrowIfNull(configData);
        var pace = Pace();
        var award = new GetAwardData { Gold = Math.Max(configData.Gold, 0) };
        OpenOneChest(RoleRareEnum.Normal, 2, 3, configData.Piece1, award.HeroIdList, award.HeroCountList, pace);
        OpenOneChest(RoleRareEnum.Superior, 2, 3, configData.Piece2, award.HeroIdList, award.HeroCountList, pace);
        if (configData.Id != (int)ChestEnum.Fail || RandomSource.Shared.Range(0, FailEpicChanceIn) == 0)
        {
            OpenOneChest(RoleRareEnum.Epic, 1, 2, configData.Piece3, award.HeroIdList, award.HeroCountList, pace);
        }

        if (configData.Piece4 >= 1 && GivesLegendary(configData.Id))
        {
            var legendary = RoleDataManager.Instance.GetRoleConfigDataListByRare(RoleRareEnum.Legendary);
            if (legendary.Count == 0)
            {
                Log.Error($"shopchest {configData.Id}: there is no legendary hero to give");
            }
            else
            {
                award.LegendaryHeroId = pace.Pick(legendary);
                award.LegendaryHeroCount = configData.Piece4;
            }
        }

        return award;
    }

    /// <summary>
    /// Splits <paramref name="pieceCount"/> pieces over heroes of <paramref name="rareEnum"/>: one hero for
    /// a single piece, otherwise <paramref name="min"/> to <paramref name="max"/> heroes (never more than
    /// the pieces). A hero may be picked twice; each pick is its own entry. Every entry gets at least one
    /// piece and the entries add up to <paramref name="pieceCount"/>.
    /// </summary>
    public void OpenOneChest(RoleRareEnum rareEnum, int min, int max, int pieceCount, List<int> idList, List<int> countList) =>
        OpenOneChest(rareEnum, min, max, pieceCount, idList, countList, Pace());

    /// <summary>The split of <see cref="OpenOneChest(RoleRareEnum, int, int, int, List{int}, List{int})"/>, its heroes picked at <paramref name="pace"/>.</summary>
    public void OpenOneChest(RoleRareEnum rareEnum, int min, int max, int pieceCount, List<int> idList, List<int> countList, CollectionPace pace)
    {
        ArgumentNullException.ThrowIfNull(pace);
        ArgumentNullException.ThrowIfNull(idList);
        ArgumentNullException.ThrowIfNull(countList);
        if (pieceCount <= 0)
        {
            return;
        }

        var heroes = RoleDataManager.Instance.GetRoleConfigDataListByRare(rareEnum);
        if (heroes.Count == 0)
        {
            Log.Error($"there is no {rareEnum} hero to draw {pieceCount} pieces for");
            return;
        }

        var n = pieceCount == 1 ? 1 : RandomSource.Shared.Range(min, max + 1);
        n = Math.Clamp(n, 1, pieceCount);
        for (var i = 0; i < n; i++)
        {
            idList.Add(pace.Pick(heroes));
        }

        // Each entry but the last stays below the even share, so the last always keeps at least one piece.
        var share = pieceCount / n;
        var given = 0;
        for (var i = 0; i < n - 1; i++)
        {
            var pieces = share <= 2 ? 1 : RandomSource.Shared.Range(1, share);
            given += pieces;
            countList.Add(pieces);
        }

        countList.Add(pieceCount - given);
    }

    private static CollectionPace Pace() => CollectionPace.Today(ShopDataManager.Instance.OfferedHeroIds);

    private static bool GivesLegendary(int chestId) => chestId switch
    {
        _ when _neverLegendary.Contains(chestId) => false,
        (int)ChestEnum.Senior => RandomSource.Shared.Range(0, SeniorLegendaryChanceIn) == 0,
        _ => true,
    };

    private static void GrantHeroes(GetAwardData award)
    {
        var ids = new List<int>(award.HeroIdList);
        var counts = new List<int>(award.HeroCountList);
        if (award.LegendaryHeroId != 0)
        {
            ids.Add(award.LegendaryHeroId);
            counts.Add(award.LegendaryHeroCount);
        }

        if (ids.Count > 0)
        {
            RoleDataManager.Instance.AddRoleListData(ids, counts);
        }
    }
}
