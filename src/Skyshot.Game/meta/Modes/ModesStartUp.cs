using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Modes.ScoreReward;

namespace Skyshot.Game.Meta.Modes;

/// <summary>The game modes' steps of the player-data start-up and of the per-frame data tick.</summary>
public static class ModesStartUp
{
    /// <summary>Right after the system table: the score tiers and the season clock, which a new player record needs.</summary>
    public static void InitScoreTiers() => PvpScoreRewardDataManager.Instance.Init();

    /// <summary>After the roster (and the computer's aiming behaviours): the ladder, the event mode, then PvE.</summary>
    public static void InitModes()
    {
        PvpDataManager.Instance.Init();
        ActiveDataManager.Instance.Init();
        ActiveRewardDataManager.Instance.Init();
        PveDataManager.Instance.Init();
    }

    /// <summary>First in the per-frame data tick: the season end.</summary>
    public static void FrameUpdate() => PvpScoreRewardDataManager.Instance.FrameUpdate();
}
