using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Roster;

/// <summary>
/// The collection: granting heroes and pieces, levelling a hero up, and the two account bonuses the battle
/// applies to the player's shooter (thousandths: health × (1 + <see cref="CollectReward"/>/1000), attack ×
/// (1 + <see cref="LevelUpReward"/>/1000)).
/// </summary>
public sealed partial class RoleDataManager
{
    public const string LevelMaxTipKey = "HeroLevelUpViewCannotLevelUpTip1";
    public const string PiecesShortTipKey = "HeroLevelUpViewCannotLevelUpTip2";
    public const string GoldShortTipKey = "HeroLevelUpViewCannotLevelUpTip3";

    /// <summary>Collection bonus (health), thousandths: the rarity's Collect for every owned hero.</summary>
    public int CollectReward { get; private set; }

    /// <summary>Level-up bonus (attack), thousandths: the rarity's LevelUp for every level above the start level of every owned hero.</summary>
    public int LevelUpReward { get; private set; }

    /// <summary>Heroes the player did not own before a grant (the hero list adds their cells).</summary>
    public event Action<IReadOnlyList<RoleData>>? RolesObtained;

    /// <summary>Pieces, levels or owned heroes changed (the hero list and the heroes badge refresh).</summary>
    public event Action? HeroPieceChanged;

    /// <summary>Grants <paramref name="count"/> copies of a hero: an owned hero gains them as pieces; otherwise the first copy is the hero and the rest are pieces.</summary>
    public void AddRoleData(int id, int count) => AddRoleListData([id], [count]);

    /// <summary>Grants each (id, count) pair in order, then saves and refreshes once.</summary>
    public void AddRoleListData(List<int> idList, List<int> countList)
    {
        ArgumentNullException.ThrowIfNull(idList);
        ArgumentNullException.ThrowIfNull(countList);
        if (idList.Count != countList.Count)
        {
            Log.Error($"AddRoleListData: {idList.Count} heroes but {countList.Count} counts; the extra entries are ignored");
        }

        var obtained = new List<RoleData>();
        for (var i = 0; i < Math.Min(idList.Count, countList.Count); i++)
        {
            Grant(idList[i], countList[i], obtained);
        }

        SaveData();
        RefreshCollectLevelUpReward();
        if (obtained.Count > 0)
        {
            RolesObtained?.Invoke(obtained);
        }

        HeroPieceChangeHanlder();
    }

    /// <summary>
    /// Levels an owned hero up by one for its pieces and gold. Refused, with the player told why and
    /// nothing changed, at the maximum level, then when pieces are short, then when gold is short.
    /// </summary>
    public bool RoleLevelUp(int id)
    {
        using var commit = ClaimCommit.Begin();
        var roleData = GetRoleData(id);
        if (roleData == null)
        {
            return false;
        }

        if (roleData.IsLevelMax)
        {
            Prompt(LevelMaxTipKey);
            return false;
        }

        var needCount = roleData.LevelUpNeedCount;
        if (roleData.Count < needCount)
        {
            Prompt(PiecesShortTipKey);
            return false;
        }

        var needGold = roleData.LevelUpNeedGold;
        var currency = DataManager.Instance.PlayerSaveData.CurrencyData;
        if (currency.Gold < needGold)
        {
            Prompt(GoldShortTipKey);
            return false;
        }

        roleData.Level += 1;
        roleData.Count -= needCount;
        SaveData();
        currency.ChangeGold(-needGold, true);
        RefreshCollectLevelUpReward();
        HeroPieceChangeHanlder();
        return true;
    }

    /// <summary>Owned heroes below the maximum level whose pieces pay for their next level (gold not counted).</summary>
    public int GetHeroPieceLevelUpEnoughCount() =>
        RoleSaveData.RoleDataDic.Values.Count(r => !r.IsLevelMax && r.Count >= r.LevelUpNeedCount);

    public void RefreshCollectLevelUpReward()
    {
        var collect = 0;
        var levelUp = 0;
        foreach (var roleData in RoleSaveData.RoleDataDic.Values)
        {
            if (roleData.ConfigData == null)
            {
                continue;
            }

            collect += RoleRareDataManager.Instance.CollectReward(roleData.ConfigData.Rare);
            levelUp += roleData.LevelUpReward;
        }

        CollectReward = collect;
        LevelUpReward = levelUp;
    }

    /// <summary>Sets both bonuses as a recorded battle had them (a replay fights with the collection of its day, not today's).</summary>
    public void UseBonuses(int collect, int levelUp)
    {
        CollectReward = collect;
        LevelUpReward = levelUp;
    }

    /// <summary>Tells the hero list and the main screen's heroes badge that pieces or levels changed.</summary>
    public void HeroPieceChangeHanlder() => HeroPieceChanged?.Invoke();

    private void Grant(int id, int count, List<RoleData> obtained)
    {
        if (count < 1 || GetRoleConfigData(id) == null)
        {
            Log.Error($"AddRoleData: {count} copies of hero {id} cannot be granted");
            return;
        }

        if (RoleSaveData.RoleDataDic.TryGetValue(id, out var owned))
        {
            owned.Count += count;
            return;
        }

        var roleData = CreateRoleData(id, count - 1)!;
        RoleSaveData.RoleDataDic[id] = roleData;
        obtained.Add(roleData);
    }
}
