namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>
/// The second chance after an event loss: offered when the run has a loss to take back and the chance
/// of the last hero selection is unused (<see cref="ActiveResuleManager.CanTryAgain"/>); retrying takes
/// the loss back, closing leaves the run for the event page.
/// </summary>
public sealed class TryAgainView : EventScreen<TryAgainView>
{
    public void OnClickBtn()
    {
        ButtonSound();
        ActiveResuleManager.Instance.TryAgain();
        ActiveMainView.Instance?.Show();
        Hide();
    }

    public void OnClickCloseBtn()
    {
        ButtonSound();
        ActiveView.Instance?.Show();
        ActiveMainView.Instance?.Hide();
        Hide();
    }
}
