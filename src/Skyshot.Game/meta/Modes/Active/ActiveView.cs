using Skyshot.Game.Core;

namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>The event page of the main screen: the arena button (ticket first, then the event run) and the details button.</summary>
public sealed class ActiveView : EventScreen<ActiveView>
{
    public void OnClickArena()
    {
        ButtonSound();
        if (!DataManager.Instance.PlayerSaveData.IsBuyActiveTicket)
        {
            ArenaConfirmView.Instance?.Show();
            return;
        }

        Hide();
        ActiveMainView.Instance?.Show();
    }

    public void OnClickDescribe()
    {
        ButtonSound();
        DescribeView.Instance?.Show();
    }

    protected override bool StartsShown => true;
}
