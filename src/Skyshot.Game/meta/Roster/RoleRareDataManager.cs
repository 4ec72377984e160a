using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Roster;

/// <summary>
/// The per-rarity rules ("herorareinfo") and the level-up prices ("herolevelup", regrouped as
/// rarity → level → row). A rarity or price row the tables lack is logged and answered safely: start
/// level 1, no bonus, and a price no one can pay.
/// </summary>
public sealed class RoleRareDataManager : Singleton<RoleRareDataManager>
{
    public const int FallbackStartLevel = 1;

    public Dictionary<int, RoleRareInfoConfigData> RareConfigDataDic { get; private set; } = new();

    public Dictionary<int, Dictionary<int, RoleLevelUpConfigData>> LevelUpConfigDataDic { get; private set; } = new();

    public void Init() => Load(
        ConfigDataManager.LoadData<RoleRareInfoConfigDataSave>(RosterTables.HeroRareInfo).Dic,
        ConfigDataManager.LoadData<RoleLevelUpConfigDataSave>(RosterTables.HeroLevelUp).Dic);

    /// <summary>Takes the rows of both tables (start-up and tests). A repeated (rarity, level) pair keeps its first row.</summary>
    public void Load(Dictionary<int, RoleRareInfoConfigData> rareDic, Dictionary<int, RoleLevelUpConfigData> levelUpDic)
    {
        ArgumentNullException.ThrowIfNull(rareDic);
        ArgumentNullException.ThrowIfNull(levelUpDic);
        RareConfigDataDic = rareDic;
        var byRare = new Dictionary<int, Dictionary<int, RoleLevelUpConfigData>>();
        foreach (var row in levelUpDic.Values.OrderBy(r => r.Id))
        {
            if (!byRare.TryGetValue(row.Rare, out var byLevel))
            {
                byLevel = new Dictionary<int, RoleLevelUpConfigData>();
                byRare[row.Rare] = byLevel;
            }

            if (!byLevel.TryAdd(row.Level, row))
            {
                Log.Error($"herolevelup: rarity {row.Rare} level {row.Level} appears twice (rows {byLevel[row.Level].Id} and {row.Id}); row {row.Id} is ignored");
            }
        }

        LevelUpConfigDataDic = byRare;
    }

    public RoleRareInfoConfigData? GetRareConfigData(int rare)
    {
        if (RareConfigDataDic.TryGetValue(rare, out var info))
        {
            return info;
        }

        Log.Error("无此稀有度：" + rare);
        return null;
    }

    /// <summary>The rarity's localized name.</summary>
    public string RareDesc(int rare) => GetRareConfigData(rare)?.DescStr ?? string.Empty;

    public string RareDesc(RoleRareEnum rare) => RareDesc((int)rare);

    public int StartLevel(int rare) => GetRareConfigData(rare)?.Level ?? FallbackStartLevel;

    public int StartLevel(RoleRareEnum rare) => StartLevel((int)rare);

    /// <summary>Collection bonus of one owned hero of the rarity, in thousandths.</summary>
    public int CollectReward(int rare) => GetRareConfigData(rare)?.Collect ?? 0;

    /// <summary>Level-up bonus per level above the start level, in thousandths.</summary>
    public int LevelUpReward(int rare) => GetRareConfigData(rare)?.LevelUp ?? 0;

    /// <summary>Pieces that take a hero of the rarity from <paramref name="level"/> to the next; int.MaxValue when the table has no price.</summary>
    public int NeedCount(int rare, int level) => GetLevelUpConfigData(rare, level)?.Count ?? int.MaxValue;

    /// <summary>Gold that takes a hero of the rarity from <paramref name="level"/> to the next; int.MaxValue when the table has no price.</summary>
    public int NeedGold(int rare, int level) => GetLevelUpConfigData(rare, level)?.Gold ?? int.MaxValue;

    public RoleLevelUpConfigData? GetLevelUpConfigData(int rare, int level)
    {
        if (LevelUpConfigDataDic.TryGetValue(rare, out var byLevel) && byLevel.TryGetValue(level, out var row))
        {
            return row;
        }

        Log.Error($"herolevelup has no price for rarity {rare} at level {level}");
        return null;
    }
}
