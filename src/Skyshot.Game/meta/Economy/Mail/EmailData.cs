namespace Skyshot.Game.Meta.Economy.Mail;

/// <summary>A timed mail entry with an attachment of <see cref="Num"/>.</summary>
public sealed class EmailData
{
    public const int Collected = 0;
    public const int Uncollected = 1;
    public const int Expired = 2;

    public int Id;

    /// <summary>Amount attached.</summary>
    public int Num;

    /// <summary>Kind of mail, an <see cref="AwardTitle"/> value.</summary>
    public int Style;

    /// <summary>Message text or language key.</summary>
    public string Ms = string.Empty;

    /// <summary>Time left before the mail expires.</summary>
    public TimeSpan duringTime;

    /// <summary>The attachment has been collected.</summary>
    public bool alGet;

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
