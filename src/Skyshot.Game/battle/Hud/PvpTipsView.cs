using Skyshot.Game.Battle.Control;

namespace Skyshot.Game.Battle.Hud;

/// <summary>The surrender confirmation of a PvP battle; the battle runs on behind it.</summary>
public sealed class PvpTipsView : BattleScreen<PvpTipsView>
{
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
}
