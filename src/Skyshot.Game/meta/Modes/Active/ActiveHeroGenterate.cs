using Skyshot.Game.Core;
using Skyshot.Platform;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>The current event opponent, picked by the run's event wins when an event battle is started and kept until the next one.</summary>
public sealed class ActiveHeroGenterate : Singleton<ActiveHeroGenterate>
{
    private ActiveConfigData? _levelConfig;
    private ActionHeroConfigData? _heroConfigData;

    public ActiveConfigData? LevelConfig => _levelConfig;

    public ActionHeroConfigData? HeroConfigData => _heroConfigData;

    /// <summary>A fresh draw of the current level's aiming behaviour.</summary>
    public int AiActionId => Current.Level.AiActionIdGenerate();

    /// <summary>Picks the opponent for the run's wins and returns its five hero ids for loading.</summary>
    public List<int> Generate()
    {
        _levelConfig = ActiveDataManager.Instance.GetLevelConfigData(DataManager.Instance.PlayerSaveData.ActiveData.WinCount, 0);
        _heroConfigData = ActiveDataManager.Instance.GetHeroConfigByLevel(_levelConfig.Id);
        return [.. _heroConfigData.HeroIdList];
    }

    /// <summary>Five new records of the opponent's heroes at the row's levels.</summary>
    public List<RoleData> GetGenerateRoleDataList() => Current.Hero.LineUp.CreateRoleDataList();

    private (ActiveConfigData Level, ActionHeroConfigData Hero) Current =>
        _levelConfig != null && _heroConfigData != null
            ? (_levelConfig, _heroConfigData)
            : throw new InvalidOperationException("no event opponent has been generated yet");
}
