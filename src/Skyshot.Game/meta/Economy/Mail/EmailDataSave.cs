namespace Skyshot.Game.Meta.Economy.Mail;

/// <summary>The mail box, "EmailData.save": the mails by id and what has been sent already.</summary>
public sealed class EmailDataSave
{
    public Dictionary<int, EmailData> Dic = new();

    /// <summary>The id the next mail takes.</summary>
    public int NextId = 1;

    public bool WelcomeSent;

    /// <summary>The last season whose end was mailed, 0 for none.</summary>
    public int LastSeasonMailed;
}
