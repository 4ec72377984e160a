using System.Globalization;

namespace Skyshot.Game.Battle.Control;

/// <summary>How one battle went: who won, how long it took and how many shots each side threw.</summary>
public sealed record BattleRecord(string Mode, bool PlayerWon, float Length, int PlayerShots, int ComputerShots)
{
    public const string ResultLog = "battle result: mode {0}, winner {1}, length {2} s";

    public string Winner => PlayerWon ? "player" : "computer";

    public string ResultLine => string.Format(CultureInfo.InvariantCulture, ResultLog, Mode, Winner, Length.ToString("0.0", CultureInfo.InvariantCulture));
}
