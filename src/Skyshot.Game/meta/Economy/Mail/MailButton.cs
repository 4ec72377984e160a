/*
 * Ties a button to the mail box: while enabled it listens to MailChanged to keep its badge
 * current, and a click shows the mail screen if it is loaded.
 */
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core.Audio;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy.Mail;

/// <summary>The way to the mail box: opens "EmailView", and shows its badge while a mail's attachment waits.</summary>
public sealed class MailButton : Component
{

    public GameObject? Badge;

    public void OnClick()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        if (LuaCommonView.GetInstance(ScreenNames.EmailView) is { } view)
        {
            view.Show();
        }
        else
        {
            Log.Warning("mail: the mail screen is not loaded yet");
        }
    }

    public void RefreshBadge() => Badge?.SetActive(EmailDataManager.Instance.IsBadgeShown);

    protected override void OnEnable()
    {
        EmailDataManager.Instance.MailChanged += RefreshBadge;
        // MailChanged is not heard while the button is disabled, so the badge is read afresh here.
        RefreshBadge();
    }

    protected override void OnDisable() => EmailDataManager.Instance.MailChanged -= RefreshBadge;
}
