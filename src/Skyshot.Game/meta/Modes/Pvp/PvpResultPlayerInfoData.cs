namespace Skyshot.Game.Meta.Modes.Pvp;

/// <summary>One side of a ladder result: the name, win rate, score and experience change the result screen shows.</summary>
public sealed class PvpResultPlayerInfoData
{
    public string Name = string.Empty;

    /// <summary>Whole percent.</summary>
    public int WinRate;

    public int Score;

    /// <summary>Signed change of the player's experience.</summary>
    public int ChangeExp;

    /// <summary>The experience change as shown: "+" or "-" by its sign, then its size ("+0" for none).</summary>
    public string ChangeExpText => (ChangeExp < 0 ? "-" : "+") + Math.Abs((long)ChangeExp);
}
