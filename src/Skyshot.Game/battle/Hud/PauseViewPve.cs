using Skyshot.Game.Battle.Control;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Hud;

/// <summary>The PvE pause: game time stands still until the player goes on or leaves.</summary>
public sealed class PauseViewPve : BattleScreen<PauseViewPve>
{
    public override void Show()
    {
        base.Show();
        Time.timeScale = 0f;
        GameControl.Instance?.Recorder?.Act(Replay.ReplayAct.Pause);
    }

    public void OnClickExit()
    {
        ButtonSound();
        Time.timeScale = 1f;
        GameControl.Instance?.GiveUp();
        Hide();
    }

    public void OnClickContinue()
    {
        ButtonSound();
        Time.timeScale = 1f;
        GameControl.Instance?.Recorder?.Act(Replay.ReplayAct.Resume);
        Hide();
    }
}
