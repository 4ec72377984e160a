using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Modes.ScoreReward;

namespace Skyshot.Game.Meta.Modes;

/// <summary>The config tables of the game modes, as the table catalogue lists them.</summary>
public static class ModesConfigTables
{
    /// <summary>The score tiers: read before the roster, since a new player record takes its ladder part from them.</summary>
    public static IReadOnlyList<ConfigTable> ScoreTiers { get; } =
    [
        new IntKeyedConfigTable<PvpScoreRewardConfigDataSave, PvpScoreRewardConfigData>(ConfigDataManager.PvpScoreReward, s => s.Dic, (s, d) => s.Dic = d),
    ];

    /// <summary>The ladder, event and PvE tables, in load order after the roster.</summary>
    public static IReadOnlyList<ConfigTable> Levels { get; } =
    [
        new IntKeyedConfigTable<PvpLevelConfigDataSave, PvpLevelConfigData>(ConfigDataManager.PvpLevel, s => s.Dic, (s, d) => s.Dic = d),
        new IntKeyedConfigTable<PvpHeroConfigDataSave, PvpHeroConfigData>(ConfigDataManager.PvpHero, s => s.Dic, (s, d) => s.Dic = d),
        new IntKeyedConfigTable<ActiveConfigDataSave, ActiveConfigData>(ConfigDataManager.ActiveLevel, s => s.Dic, (s, d) => s.Dic = d),
        new IntKeyedConfigTable<ActionHeroConfigDataSave, ActionHeroConfigData>(ConfigDataManager.ActiveHero, s => s.Dic, (s, d) => s.Dic = d),
        new IntKeyedConfigTable<ActiveRewardConfigDataSave, ActiveRewardConfigData>(ConfigDataManager.ActiveReward, s => s.Dic, (s, d) => s.Dic = d),
        new IntKeyedConfigTable<PveLevelConfigDataSave, PveLevelConfigData>(ConfigDataManager.PveLevel, s => s.Dic, (s, d) => s.Dic = d),
    ];
}
