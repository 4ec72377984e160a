namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>Ending the run was refused: a reward is waiting to be claimed first.</summary>
public sealed class NoticeView : EventScreen
{
    public static NoticeView? Instance { get; private set; }

    public void OnClickBtn()
    {
        ButtonSound();
        ActiveMainView.Instance?.Show();
        Hide();
    }

    protected override void Publish()
    {
        Instance = this;
        ActiveDataManager.Instance.NoticeRequested += Show;
    }

    protected override void Unpublish()
    {
        ActiveDataManager.Instance.NoticeRequested -= Show;
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
