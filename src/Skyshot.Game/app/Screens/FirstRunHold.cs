using Skyshot.Platform;

namespace Skyshot.Game.App.Screens;

/// <summary>
/// Keeps the popups that open by themselves (the screens after loading, the sign-in at midnight, offers)
/// off the first-run guide: while the guide leads, each is held, once however often it is asked for, and
/// when the first run ends they open in the order of the screens after loading.
/// </summary>
public static class FirstRunHold
{
    /// <summary>The order held screens open in; a name not listed comes after these.</summary>
    public static IReadOnlyList<string> Order { get; } =
    [
        ScreenNames.FirstRechargeView, ScreenNames.SignInView, ScreenNames.HangUpRewardView,
        ScreenNames.MonthCardPromptView, ScreenNames.DailySuperSaleView,
    ];

    private static readonly List<(string Name, Action Open)> Held = [];

    /// <summary>Whether popups are held now: the guide is leading a first run.</summary>
    public static bool IsHolding => FirstRunGuide.IsRunning;

    public static IReadOnlyList<string> HeldNames => Held.Select(h => h.Name).ToList();

    /// <summary>Holds <paramref name="open"/> under <paramref name="name"/> while the first run lasts; false (and nothing held) otherwise.</summary>
    public static bool Hold(string name, Action open)
    {
        if (!IsHolding)
        {
            return false;
        }

        if (!Held.Exists(h => h.Name == name))
        {
            Log.Info($"first run: {name} held until the guide ends");
            Held.Add((name, open));
        }

        return true;
    }

    /// <summary>The first run is over: opens what was held, in order.</summary>
    public static void Release()
    {
        var ordered = Held.OrderBy(h => Rank(h.Name)).ToList();
        Held.Clear();
        foreach (var (_, open) in ordered)
        {
            open();
        }
    }

    public static void Reset() => Held.Clear();

    private static int Rank(string name)
    {
        for (var i = 0; i < Order.Count; i++)
        {
            if (Order[i] == name)
            {
                return i;
            }
        }

        return Order.Count;
    }
}
