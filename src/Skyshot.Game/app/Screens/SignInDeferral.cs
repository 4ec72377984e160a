using Skyshot.Platform;

namespace Skyshot.Game.App.Screens;

/// <summary>
/// Keeps the sign-in calendar off a battle: a request made while a battle loads or runs is held and
/// the calendar opens once the player is back on the hub. Several held requests open it once. During the
/// first-run guide the request waits for the end of the first run instead.
/// </summary>
public static class SignInDeferral
{
    private static Func<bool>? _pending;

    /// <summary>Whether a battle is loading or running (set by the start-up code; false when unset).</summary>
    public static Func<bool> IsBattleBusy { get; set; } = static () => false;

    public static bool IsPending => _pending != null;

    /// <summary>Opens the calendar through <paramref name="open"/> now, or holds it while a battle is busy (and reports it as opened).</summary>
    public static bool OpenOrHold(Func<bool> open)
    {
        if (FirstRunHold.Hold(ScreenNames.SignInView, () => open()))
        {
            return true;
        }

        if (!IsBattleBusy())
        {
            return open();
        }

        if (_pending == null)
        {
            Log.Info("signin: held until the battle ends");
        }

        _pending = open;
        return true;
    }

    /// <summary>Back on the hub: opens a held calendar.</summary>
    public static void BackOnHub()
    {
        if (_pending is not { } open || IsBattleBusy())
        {
            return;
        }

        _pending = null;
        open();
    }

    public static void Reset() => _pending = null;
}
