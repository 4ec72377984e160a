using Skyshot.Game.Battle.Control;

namespace Skyshot.Game.Battle.Hud;

/// <summary>The surrender confirmation of a PvP battle; the battle runs on behind it.</summary>
public sealed class PvpTipsView : BattleScreen
{
    public static PvpTipsView? Instance { get; private set; }

    public void OnClickSurrender()
    {
        ButtonSound();
        Hide();
        GameControl.Instance?.GiveUp();
    }

    public void OnClickCancel()
    {
        ButtonSound();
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
