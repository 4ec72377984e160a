namespace Skyshot.Game.Meta.Economy.Mail;

/// <summary>When a row of the mail table is sent.</summary>
public enum EmailKind
{
    /// <summary>Once, to a new box.</summary>
    Welcome = 1,

    /// <summary>At the end of every season played through.</summary>
    SeasonEnd = 2,
}
