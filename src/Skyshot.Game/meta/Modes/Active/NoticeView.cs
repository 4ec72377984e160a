namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>Ending the run was refused: a reward is waiting to be claimed first.</summary>
public sealed class NoticeView : EventScreen<NoticeView>
{
    public void OnClickBtn()
    {
        ButtonSound();
        ActiveMainView.Instance?.Show();
        Hide();
    }

    protected override void Wake() => ActiveDataManager.Instance.NoticeRequested += Show;

    protected override void Sleep() => ActiveDataManager.Instance.NoticeRequested -= Show;
}
