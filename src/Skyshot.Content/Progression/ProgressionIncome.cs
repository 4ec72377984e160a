using Skyshot.Game.Core.Save;

namespace Skyshot.Content.Progression;

/// <summary>The gold and diamonds one day's earning steps brought, measured around each step.</summary>
public sealed class ProgressionIncome(PlayerCurrencyData currency)
{
    public int Gold { get; private set; }

    public int Diamonds { get; private set; }

    /// <summary>Runs an earning step; returns what it brought (what it spent on the way is added back with <see cref="Spent"/>).</summary>
    public (int Gold, int Diamonds) Earn(Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        var (gold, diamonds) = (currency.Gold, currency.Diamond);
        step();
        var earned = (currency.Gold - gold, currency.Diamond - diamonds);
        Gold += earned.Item1;
        Diamonds += earned.Item2;
        return earned;
    }

    /// <summary>A price paid inside an earning step (an event ticket): it does not lower the day's income.</summary>
    public void Spent(int gold, int diamonds)
    {
        Gold += gold;
        Diamonds += diamonds;
    }
}
