using Skyshot.Game.Battle.Control;

namespace Skyshot.Game.Battle.Hud;

/// <summary>The event battle's corner screen: its return button gives the battle up at once.</summary>
public sealed class PlayViewActive : BattleScreen
{
    public static PlayViewActive? Instance { get; private set; }

    public void OnClickReturn()
    {
        ButtonSound();
        GameControl.Instance?.GiveUp();
        Hide();
    }

    protected override void Publish() => Instance = this;

    protected override void Unpublish()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
