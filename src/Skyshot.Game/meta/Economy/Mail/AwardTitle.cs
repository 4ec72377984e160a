namespace Skyshot.Game.Meta.Economy.Mail;

/// <summary>Who a mail comes from.</summary>
public enum AwardTitle
{
    System = 0,
    Other = 1,
}
