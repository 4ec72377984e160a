using Skyshot.Game.Core;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy.CumuReward;

/// <summary>
/// The cumulative spend tiers ("cumulativereward"): each unlocks for good when the recharge total
/// reaches its threshold and is claimed once, paying its first part and then its second part of
/// diamonds and hero pieces.
/// </summary>
public sealed class CumuRewardDataManager : Singleton<CumuRewardDataManager>
{
    public const string TableName = "cumulativereward";

    public const int NormalHeroesMin = 2;
    public const int NormalHeroesMax = 3;
    public const int SuperiorHeroesMin = 2;
    public const int SuperiorHeroesMax = 3;
    public const int EpicHeroesMin = 1;
    public const int EpicHeroesMax = 2;

    /// <summary>The claim's second part is still to be shown once the first part's award screen closes.</summary>
    public bool needTwice;

    /// <summary>
    /// A claimed tier still waits for the player to pick its legendary hero on the legendary choice
    /// screen. Read from the saved record, so it holds across a restart.
    /// </summary>
    public bool needHeroTwice => PendingChoices.Count > 0;

    /// <summary>The legendary hero the first part gave at random, 0 for none.</summary>
    public int secondHeroId;

    /// <summary>The tiers by id, ascending; tier n sits at position n - 1.</summary>
    public List<MoneyRewardConfigData> ConfigDataList { get; private set; } = [];

    /// <summary>The second part of the last claim, shown after the first.</summary>
    public GetAwardData? SecondAward { get; private set; }

    public void Init() => Init(ConfigDataManager.LoadData<MoneyRewardConfigDataSave>(TableName).Dic.Values);

    public void Init(IEnumerable<MoneyRewardConfigData> rows)
    {
        ConfigDataList = rows.OrderBy(r => r.Id).ToList();
        for (var i = 0; i < ConfigDataList.Count; i++)
        {
            if (ConfigDataList[i].Id != i + 1)
            {
                Log.Error($"cumulativereward: tier {ConfigDataList[i].Id} sits at position {i + 1}; tier ids must run 1..N");
                break;
            }
        }
    }

    /// <summary>Whether any tier can be claimed or still waits for its legendary pick (the battle page's badge).</summary>
    public bool HasRewardCanGet() => needHeroTwice || ConfigDataList.Exists(r => r.GetStatus() == RewardClaims.Claimable);

    public MoneyRewardConfigData? GetConfigData(int id) => ConfigDataList.Find(r => r.Id == id);

    /// <summary>
    /// Draws the second part of tier <paramref name="id"/>: normal, superior and epic pieces split over a
    /// few random heroes, and the tier's diamonds. Grants nothing: the heroes are granted with
    /// <see cref="AwardDataManager.GetSecondReward"/>, the diamonds by whoever pays the award.
    /// </summary>
    public GetAwardData OpenCumuSecondReward(int id)
    {
        var award = new GetAwardData();
        var row = GetConfigData(id);
        if (row == null)
        {
            Log.Error("无此累充档位：" + id);
            return award;
        }

        var chests = ShopChestDataManager.Instance;
        chests.OpenOneChest(RoleRareEnum.Normal, NormalHeroesMin, NormalHeroesMax, row.Piece5Arg, award.HeroIdList, award.HeroCountList);
        chests.OpenOneChest(RoleRareEnum.Superior, SuperiorHeroesMin, SuperiorHeroesMax, row.Piece4Arg, award.HeroIdList, award.HeroCountList);
        chests.OpenOneChest(RoleRareEnum.Epic, EpicHeroesMin, EpicHeroesMax, row.Piece3Arg, award.HeroIdList, award.HeroCountList);
        award.Diamond = row.Piece2Arg;
        return award;
    }

    /// <summary>A uniformly random legendary hero; 0 (logged) when the roster has none.</summary>
    public int GetRandomLeHero()
    {
        var heroes = RoleDataManager.Instance.GetRoleConfigDataListByRare(RoleRareEnum.Legendary);
        if (heroes.Count == 0)
        {
            Log.Error("there is no legendary hero to give");
            return 0;
        }

        return heroes[RandomSource.Shared.Range(0, heroes.Count)].Id;
    }

    /// <summary>
    /// Claims tier <paramref name="id"/> when it is claimable: the tier is marked, both parts are paid and
    /// everything is saved before anything is shown. Returns the first part (shown first; the second part
    /// waits in <see cref="SecondAward"/> with <see cref="needTwice"/> set); null when the tier cannot be
    /// claimed. A first part of a chosen legendary sets <see cref="needHeroTwice"/> and is paid by the
    /// legendary choice screen.
    /// </summary>
    public GetAwardData? Claim(int id)
    {
        using var commit = ClaimCommit.Begin();
        var row = GetConfigData(id);
        if (row == null || row.GetStatus() != RewardClaims.Claimable)
        {
            Log.Warning($"cumulative tier {id} cannot be claimed now");
            return null;
        }

        var currency = DataManager.Instance.PlayerSaveData.CurrencyData;
        currency.GetReward(id);
        if (row.FirstPartKind == CumuFirstPartKind.ChosenLegendary)
        {
            (currency.LegendChoiceList ??= []).Add(id);
        }

        var first = FirstPart(row);
        var second = OpenCumuSecondReward(id);
        var shownSecond = AwardDataManager.Instance.GetSecondReward(second);
        shownSecond.Diamond = second.Diamond;

        // The claim marker, a pick still to make and both parts' currency go into one write of the player record.
        currency.ChangeGold(first.Gold, false);
        currency.ChangeDiamond(first.Diamond + second.Diamond, false);
        DataManager.Instance.SaveData();

        SecondAward = shownSecond;
        needTwice = true;
        if (first.HasCurrency || first.HasHeroes)
        {
            AwardDataManager.Instance.Show(first);
        }

        return first;
    }

    /// <summary>Shows the waiting second part once; false when there is none.</summary>
    public bool ShowSecondAward()
    {
        if (!needTwice || SecondAward == null)
        {
            return false;
        }

        needTwice = false;
        AwardDataManager.Instance.Show(SecondAward);
        SecondAward = null;
        return true;
    }

    /// <summary>
    /// The legendary choice screen's confirmation: one copy of <paramref name="heroId"/> for the oldest
    /// tier waiting for its pick, shown on the award screen. Refused (false) unless a tier is waiting and
    /// the hero is legendary. The tier stops waiting and the hero is paid in one commit, so a quit can
    /// never pay it twice or lose it.
    /// </summary>
    public bool ConfirmChosenLegendary(int heroId)
    {
        using var commit = ClaimCommit.Begin();
        var pending = PendingChoices;
        if (pending.Count == 0 || !RoleDataManager.Instance.ConfigDic.TryGetValue(heroId, out var hero) || hero.Rare != (int)RoleRareEnum.Legendary)
        {
            Log.Warning($"legendary choice: hero {heroId} cannot be given now");
            return false;
        }

        pending.RemoveAt(0);
        DataManager.Instance.SaveData();
        RoleDataManager.Instance.AddRoleData(heroId, 1);
        AwardDataManager.Instance.Show(GetAwardData.CreateAwardDataOneHero(heroId, 1));
        return true;
    }

    /// <summary>The heroes offered on the legendary choice and legendary list screens: every legendary hero.</summary>
    public List<int> GetLegendaryHeroIds() => RoleDataManager.Instance.GetRoleConfigDataListByRare(RoleRareEnum.Legendary).Select(h => h.Id).ToList();

    private static List<int> PendingChoices => DataManager.Instance.PlayerSaveData.CurrencyData.LegendChoiceList ??= [];

    /// <summary>Pays what the first part gives in heroes and says what it gives in currency (paid by the caller).</summary>
    private GetAwardData FirstPart(MoneyRewardConfigData row)
    {
        secondHeroId = 0;
        switch (row.FirstPartKind)
        {
            case CumuFirstPartKind.Currency:
                return GetAwardData.CreateAwardDataCurrency(Math.Max(row.Piece1Arg1, 0), Math.Max(row.Piece1Arg2, 0));
            case CumuFirstPartKind.Chest:
                return ShopChestDataManager.Instance.GetChestConfigData(row.Piece1Arg1) is { } chest
                    ? OpenChestWithoutCurrency(chest)
                    : new GetAwardData();
            case CumuFirstPartKind.RandomLegendary:
                secondHeroId = GetRandomLeHero();
                if (secondHeroId == 0)
                {
                    return new GetAwardData();
                }

                var copies = Math.Max(row.Piece1Arg1, 1);
                RoleDataManager.Instance.AddRoleData(secondHeroId, copies);
                return GetAwardData.CreateAwardDataOneHero(secondHeroId, copies);
            case CumuFirstPartKind.ChosenLegendary:
                return new GetAwardData();
            default:
                Log.Error($"cumulative tier {row.Id}: first-part kind {row.Piece1Type} is unknown; it gives nothing");
                return new GetAwardData();
        }
    }

    /// <summary>Draws the chest and grants its heroes; its currency is handed back to be paid with the claim.</summary>
    private static GetAwardData OpenChestWithoutCurrency(ShopChestConfigData chest)
    {
        var award = ShopChestDataManager.Instance.DrawChest(chest);
        var heroes = new List<int>(award.HeroIdList);
        var counts = new List<int>(award.HeroCountList);
        if (award.LegendaryHeroId != 0)
        {
            heroes.Add(award.LegendaryHeroId);
            counts.Add(award.LegendaryHeroCount);
        }

        if (heroes.Count > 0)
        {
            RoleDataManager.Instance.AddRoleListData(heroes, counts);
        }

        return award;
    }
}
