namespace Skyshot.Game.Meta.Economy.Mail;

/// <summary>A mail in the player's box: its texts, its gold and diamond attachment and how long it stays.</summary>
public sealed class EmailData
{
    public const int Collected = 0;
    public const int Uncollected = 1;
    public const int Expired = 2;

    public int Id;

    /// <summary>Amount attached: the gold and the diamonds together, for a quick count.</summary>
    public int Num;

    /// <summary>Kind of mail, an <see cref="AwardTitle"/> value.</summary>
    public int Style;

    /// <summary>Language key of the message; its text may hold one placeholder for <see cref="Arg"/>.</summary>
    public string Ms = string.Empty;

    /// <summary>Language key of the subject line (same placeholder).</summary>
    public string TitleKey = string.Empty;

    /// <summary>The number the texts name (the season of a season-end mail).</summary>
    public int Arg;

    public int Gold;

    public int Diamond;

    /// <summary>The row of the mail table this mail was made from.</summary>
    public int ConfigId;

    public DateTime Expires;

    /// <summary>The score tier a season-end mail's season reached.</summary>
    public int TierReached;

    /// <summary>The season-end summary of this mail has been shown.</summary>
    public bool Seen;

    /// <summary>Time left before the mail expires, as of the box's last refresh.</summary>
    public TimeSpan duringTime;

    /// <summary>The attachment has been collected.</summary>
    public bool alGet;

    /// <summary>Whole days left, counting a part of a day as a day; 0 once expired.</summary>
    public int DaysLeft => duringTime <= TimeSpan.Zero ? 0 : (int)Math.Ceiling(duringTime.TotalDays);

    /// <summary>1 while uncollected and 0 once collected, as long as time is left; 2 once expired.</summary>
    public int GetStatus()
    {
        if (duringTime <= TimeSpan.Zero)
        {
            return Expired;
        }

        return alGet ? Collected : Uncollected;
    }
}
