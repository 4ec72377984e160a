using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;

namespace Skyshot.Game.App.Screens;

/// <summary>
/// The chain's view of the player record. Whether a sign-in reward can be taken comes from
/// <see cref="SignInRewardCheck"/>, which the sign-in code sets; until it exists there is none to take.
/// </summary>
public sealed class PlayerRecordChainState : IFirstScreenChainState
{
    /// <summary>Answers whether a sign-in reward can be taken today (the sign-in manager's oldest claimable day ≥ 0).</summary>
    public static Func<bool> SignInRewardCheck { get; set; } = static () => false;

    /// <summary>The state of the loaded player record, or null when the player-data start-up has not run.</summary>
    public static PlayerRecordChainState? Current() =>
        Startup.GameManager.Instance is { IsPlayerDataReady: true } ? new PlayerRecordChainState() : null;

    public bool IsBuyFirstRecharge => DataManager.Instance.PlayerSaveData.IsBuyFirstRecharge;

    public bool IsFirstGetIn => DataManager.Instance.PlayerSaveData.IsFirstGetIn;

    public bool CanTakeSignInReward => SignInRewardCheck();

    public int MinutesSinceLastExit => (int)Math.Max(0, (WallClock.Now - DataManager.Instance.PlayerSaveData.Time).TotalMinutes);

    public int IdleGold => DataManager.Instance.PlayerSaveData.goldNum;

    public bool CanShowHangUp => DataManager.Instance.PlayerSaveData.CanShowHangUp;
}
