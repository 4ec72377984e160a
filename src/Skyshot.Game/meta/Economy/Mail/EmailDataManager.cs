using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy.Mail;

/// <summary>
/// The mail records, sorted by id. The game has no mail screen yet and nothing starts this manager;
/// it only holds the entries it is given.
/// </summary>
public sealed class EmailDataManager : Singleton<EmailDataManager>
{
    public List<EmailData> EmailConfigDataList { get; private set; } = [];

    /// <summary>Takes the entries of <paramref name="mail"/>, sorted by id.</summary>
    public void Init(EmailDataSave mail)
    {
        ArgumentNullException.ThrowIfNull(mail);
        EmailConfigDataList = mail.Dic.Values.OrderBy(m => m.Id).ToList();
    }

    /// <summary>Adding mail has no behaviour yet.</summary>
    public void AddEmail()
    {
    }
}
