namespace Skyshot.Game.Core.Features;

/// <summary>
/// The places features take in the new-day resets, in the order they run. They come after the core
/// has refilled the PvE attempts (and, while running, saved the player record); the core's own
/// launch-time steps follow them. <see cref="SignInScreen"/> runs only when the day changes while
/// the game is running.
/// </summary>
public enum NewDayStep
{
    DailySuperSale,
    DailyTasks,
    SignIn,
    SignInScreen,
}
