/*
 * Checks how a mail's status follows from its remaining time and its collected flag, and that the
 * manager lists saved mails in id order.
 */
using Skyshot.Game.Meta.Economy.Mail;

namespace Skyshot.Game.Tests.Meta.Economy.Mail;

public sealed class EmailDataTests
{
    /// <summary>
    /// Remaining time outranks the collected flag: a collected mail at -5 minutes is still Expired,
    /// and exactly 0 minutes already counts as expired.
    /// </summary>
    [Theory]
    [InlineData(60, false, EmailData.Uncollected)]
    [InlineData(60, true, EmailData.Collected)]
    [InlineData(0, false, EmailData.Expired)]
    [InlineData(-5, true, EmailData.Expired)]
    public void A_mail_is_open_or_collected_while_time_is_left_and_expired_after(int minutesLeft, bool collected, int status) =>
        Assert.Equal(status, new EmailData { duringTime = TimeSpan.FromMinutes(minutesLeft), alGet = collected }.GetStatus());

    [Fact]
    public void The_manager_lists_the_mail_by_id()
    {
        var save = new EmailDataSave();
        foreach (var id in new[] { 7, 2, 5 })
        {
            save.Dic[id] = new EmailData { Id = id };
        }

        EmailDataManager.Instance.Init(save);

        Assert.Equal([2, 5, 7], EmailDataManager.Instance.EmailConfigDataList.Select(m => m.Id));
    }
}
