using Skyshot.Game.Battle.Control;

namespace Skyshot.Game.Battle.Hud;

/// <summary>The event battle's corner screen: its return button gives the battle up at once.</summary>
public sealed class PlayViewActive : BattleScreen<PlayViewActive>
{
    public void OnClickReturn()
    {
        ButtonSound();
        GameControl.Instance?.GiveUp();
        Hide();
    }
}
