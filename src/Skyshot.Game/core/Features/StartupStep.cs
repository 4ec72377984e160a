namespace Skyshot.Game.Core.Features;

/// <summary>
/// The places in the player-data start-up, in the order they run: later managers read what earlier
/// ones loaded (a new player record, for one, takes its PvP part from the score tiers). Each place
/// holds one manager's start-up; places without a feature yet are skipped.
/// </summary>
public enum StartupStep
{
    Language,
    SystemConfig,
    PvpScoreReward,
    SystemData,
    Roster,
    AiAction,
    Pvp,
    Active,
    ActiveReward,
    Pve,
    MonthCard,
    DailySuperSale,
    DailyTasks,
    SignIn,
    ShopChest,
    Shop,
    CumuReward,
    Mail,
    Vibration,
}
