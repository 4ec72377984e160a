using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Modes.ScoreReward;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Meta.Modes;

/// <summary>
/// The tables the game modes read, with the ones they refer to: heroes and their rarity start levels,
/// and, when they exist, the aiming behaviours and the chests.
/// </summary>
public sealed record ModesTables(
    IReadOnlyDictionary<int, PvpLevelConfigData> PvpLevels,
    IReadOnlyDictionary<int, PvpHeroConfigData> PvpHeroes,
    IReadOnlyDictionary<int, PveLevelConfigData> PveLevels,
    IReadOnlyDictionary<int, ActiveConfigData> ActiveLevels,
    IReadOnlyDictionary<int, ActionHeroConfigData> ActiveHeroes,
    IReadOnlyDictionary<int, ActiveRewardConfigData> ActiveRewards,
    IReadOnlyDictionary<int, PvpScoreRewardConfigData> ScoreTiers,
    IReadOnlyDictionary<int, RoleConfigData> Heroes,
    IReadOnlyDictionary<int, int> StartLevels,
    IReadOnlySet<int>? AiActionIds,
    IReadOnlySet<int>? ChestIds);
