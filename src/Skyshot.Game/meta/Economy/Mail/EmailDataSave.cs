namespace Skyshot.Game.Meta.Economy.Mail;

/// <summary>The mail entries by id.</summary>
public sealed class EmailDataSave
{
    public Dictionary<int, EmailData> Dic = new();
}
