using Skyshot.Game.Core;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes.Pvp;

/// <summary>
/// The current ladder opponent, picked by the player's score and losing streak when a ladder battle is
/// started and kept until the next one: its level row, its opponent row, its heroes and its bonuses.
/// </summary>
public sealed class PvpAIHeroGenerate : Singleton<PvpAIHeroGenerate>
{
    private PvpLevelConfigData? _levelConfig;
    private PvpHeroConfigData? _heroConfig;

    public PvpLevelConfigData? LevelConfig => _levelConfig;

    public PvpHeroConfigData? HeroConfig => _heroConfig;

    /// <summary>A fresh draw of the current level's aiming behaviour.</summary>
    public int AiActionId => Current.Level.AiActionIdGenerate();

    /// <summary>Picks the opponent (one level easier for every three losses in a row) and returns its five hero ids for loading.</summary>
    public List<int> Generate()
    {
        Found = null;
        var offset = -PvpResultManager.Instance.OffsetAi;
        _levelConfig = PvpDataManager.Instance.GetLevelConfigData(DataManager.Instance.PlayerSaveData.PvpData.Score, offset);
        _heroConfig = PvpDataManager.Instance.GetHeroConfigDataByLevel(_levelConfig.Id);
        return [.. _heroConfig.HeroIdList];
    }

    /// <summary>Five new records of the opponent's heroes at the row's levels.</summary>
    public List<RoleData> GetGenerateRoleDataList() => Current.Hero.LineUp.CreateRoleDataList();

    /// <summary>The opponent as the match screen showed it, handed once to the result screen (null when none was shown).</summary>
    public PvpResultPlayerInfoData? Found { get; set; }

    /// <summary>The opponent as the result screen shows it: the one the match screen showed, else a win rate and a score drawn for its level.</summary>
    public PvpResultPlayerInfoData GetAiResultData()
    {
        if (Found is { } found)
        {
            Found = null;
            return found;
        }

        var (level, hero) = Current;
        return new PvpResultPlayerInfoData { Name = hero.Name, WinRate = level.RandomWinRate, Score = level.GetRandomScore() };
    }

    /// <summary>A computer shooter's health bonus (thousandths): the player's collection bonus −50 to +99; it may be negative.</summary>
    public int GenerateCollectReward()
    {
        var c = RoleDataManager.Instance.CollectReward;
        return RandomSource.World.Range(c - 50, c + 100);
    }

    /// <summary>A computer shooter's attack bonus (thousandths): the player's level-up bonus −50 (not below 0) to +99.</summary>
    public int GenerateLevelUpReward()
    {
        var l = RoleDataManager.Instance.LevelUpReward;
        return RandomSource.World.Range(Math.Max(0, l - 50), l + 100);
    }

    private (PvpLevelConfigData Level, PvpHeroConfigData Hero) Current =>
        _levelConfig != null && _heroConfig != null
            ? (_levelConfig, _heroConfig)
            : throw new InvalidOperationException("no ladder opponent has been generated yet");
}
