using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy.Ads;

/// <summary>
/// The rewarded advertisements. There is no advertisement service behind them: a request rewards at
/// once, and the scene shows a brief "reward granted" moment (<see cref="RewardGranted"/>), never a
/// pretend video. Callers do their reward inside the callback when it is told true.
/// </summary>
public sealed class AdsManager : Component
{
    public const string PveCountType = "PveCount";
    public const string PvpBuffType = "PvpBuff";
    public const string FailChestType = "FailChest";
    public const string FreeGoldType = "FreeGold";
    public const string DailyTaskType = "DailyTask";
    public const string DailyTaskDoubleType = "DailyTaskDouble";
    public const string HangUpDoubleType = "HangUpDouble";
    public const string SecondRewardType = "SecondReward";

    public static AdsManager? Instance { get; private set; }

    /// <summary>An advertisement rewarded its caller (the "reward granted" moment of the scene); the type names the caller.</summary>
    public static event Action<string>? RewardGranted;

    /// <summary>Rewards at once: <paramref name="callback"/> is told true, and true is returned.</summary>
    public bool ShowRewardedInterstitial(Action<bool> callback, string type) => RewardAtOnce(callback, type);

    /// <summary>
    /// A rewarded advertisement through the scene's manager, or straight away when the scene has none
    /// (data-only runs): with no service behind it the reward is the same either way.
    /// </summary>
    public static bool Request(Action<bool> callback, string type) =>
        Instance != null ? Instance.ShowRewardedInterstitial(callback, type) : RewardAtOnce(callback, type);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private static bool RewardAtOnce(Action<bool> callback, string type)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Log.Info($"rewarded advertisement \"{type}\": rewarded at once");
        callback(true);
        RewardGranted?.Invoke(type);
        return true;
    }
}
