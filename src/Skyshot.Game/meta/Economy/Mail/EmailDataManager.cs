using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy.Mail;

/// <summary>
/// The mail box: a welcome mail for a new box, a mail at every season end carrying that season's
/// reward, and the collection of an attachment, which marks the mail and pays it in one commit, once.
/// </summary>
public sealed class EmailDataManager : Singleton<EmailDataManager>
{
    public const string FileName = "EmailData.save";
    public const string TableName = "email";
    public const string SaveLabel = "存储EmailDataSave";

    private List<EmailConfigData> _rows = [];

    public EmailDataSave EmailDataSave { get; private set; } = new();

    /// <summary>The mails, sorted by id (newest last).</summary>
    public List<EmailData> EmailConfigDataList { get; private set; } = [];

    /// <summary>The box changed (a mail came, one was collected): badges refresh.</summary>
    public event Action? MailChanged;

    public void Init() => Init(ConfigDataManager.LoadData<EmailConfigDataSave>(TableName).Dic.Values);

    /// <summary>The start-up from rows already read (tests): loads the box and sends the welcome mail to a box that never had one.</summary>
    public void Init(IEnumerable<EmailConfigData> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        _rows = rows.OrderBy(r => r.Id).ToList();
        EmailDataSave = SaveDataManager.LoadOrCreate(FileName, () => new EmailDataSave(), out _, record =>
        {
            EmailDataSave = record;
            SaveData();
        });
        EmailDataSave.Dic ??= new();
        EmailDataSave.NextId = Math.Max(EmailDataSave.NextId, EmailDataSave.Dic.Keys.DefaultIfEmpty(0).Max() + 1);
        if (!EmailDataSave.WelcomeSent)
        {
            EmailDataSave.WelcomeSent = true;
            foreach (var row in RowsOf(EmailKind.Welcome))
            {
                Add(row, 0, row.Gold, row.Diamond);
            }

            SaveData();
        }

        Refresh();
    }

    /// <summary>Sends the mails of a season's end once: the season's reward is the row's gold and diamonds per tier its best score reached.</summary>
    public void AddSeasonMail(int season, int tierReached)
    {
        if (season <= EmailDataSave.LastSeasonMailed)
        {
            return;
        }

        EmailDataSave.LastSeasonMailed = season;
        var tiers = Math.Max(tierReached, 0);
        foreach (var row in RowsOf(EmailKind.SeasonEnd))
        {
            Add(row, season, row.Gold * tiers, row.Diamond * tiers).TierReached = tiers;
        }

        SaveData();
        Refresh();
    }

    /// <summary>Kept for the mail records' interface: mail comes only from the table's occasions.</summary>
    public void AddEmail()
    {
    }

    /// <summary>Puts the time left into every mail (for <see cref="EmailData.GetStatus"/>) and sorts the list.</summary>
    public void Refresh()
    {
        var now = WallClock.Now;
        foreach (var mail in EmailDataSave.Dic.Values)
        {
            mail.duringTime = mail.Expires - now;
        }

        EmailConfigDataList = EmailDataSave.Dic.Values.OrderBy(m => m.Id).ToList();
        MailChanged?.Invoke();
    }

    /// <summary>Mails whose attachment can still be collected (the badge shows while there is one).</summary>
    public int UncollectedCount
    {
        get
        {
            var now = WallClock.Now;
            return EmailDataSave.Dic.Values.Count(m => !m.alGet && m.Expires > now && m.Num > 0);
        }
    }

    public bool IsBadgeShown => UncollectedCount > 0;

    /// <summary>
    /// Collects mail <paramref name="id"/>: marks it collected and credits its gold and diamonds in one
    /// commit, then shows the award. Null (logged) for a mail collected, expired, empty or unknown.
    /// </summary>
    public GetAwardData? Collect(int id)
    {
        using var commit = ClaimCommit.Begin();
        Refresh();
        if (!EmailDataSave.Dic.TryGetValue(id, out var mail) || mail.GetStatus() != EmailData.Uncollected || mail.Num <= 0)
        {
            Log.Warning($"mail {id} has nothing to collect");
            return null;
        }

        mail.alGet = true;
        if (!SaveData())
        {
            mail.alGet = false;
            Log.Error($"mail {id} is not paid because its collection could not be saved");
            return null;
        }

        var award = GetAwardData.CreateAwardDataCurrency(mail.Gold, mail.Diamond);
        AwardDataManager.Instance.Grant(award);
        Refresh();
        return award;
    }

    /// <summary>The oldest season-end mail whose summary the player has not seen yet; null when there is none.</summary>
    public EmailData? PendingSeasonSummary =>
        EmailDataSave.Dic.Values.Where(m => m.Arg > 0 && !m.Seen && IsSeasonMail(m)).OrderBy(m => m.Id).FirstOrDefault();

    /// <summary>The season-end summary of mail <paramref name="id"/> was shown: it does not come again.</summary>
    public void MarkSummarySeen(int id)
    {
        if (EmailDataSave.Dic.TryGetValue(id, out var mail) && !mail.Seen)
        {
            mail.Seen = true;
            SaveData();
        }
    }

    public bool SaveData() => SaveDataManager.TrySaveData(EmailDataSave, FileName, SaveLabel);

    private bool IsSeasonMail(EmailData mail) => _rows.Any(r => r.Id == mail.ConfigId && r.Kind == (int)EmailKind.SeasonEnd);

    private IEnumerable<EmailConfigData> RowsOf(EmailKind kind) => _rows.Where(r => r.Kind == (int)kind);

    private EmailData Add(EmailConfigData row, int arg, int gold, int diamond)
    {
        var id = EmailDataSave.NextId++;
        var mail = EmailDataSave.Dic[id] = new EmailData
        {
            Id = id,
            ConfigId = row.Id,
            Style = row.Style,
            TitleKey = row.Title,
            Ms = row.Text,
            Arg = arg,
            Gold = gold,
            Diamond = diamond,
            Num = gold + diamond,
            Expires = WallClock.Now.AddDays(Math.Max(row.Days, 1)),
        };
        Log.Info($"mail: {row.Title} ({gold} gold, {diamond} diamonds) until {mail.Expires:yyyy-MM-dd}");
        return mail;
    }
}
