using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Team;

namespace Skyshot.Game.Battle.Control;

/// <summary>A numbered PvE level: the level's opponents, the level banner and the pause.</summary>
public sealed class PveControl : PlayControlBase
{
    public override string ModeName => "pve";

    public override void StartGame()
    {
        AIMgr.Instance.StartGame(Opponents.Take(), null, false);
        PlayViewPve.Instance?.Show();
    }

    public override void EndGame() => PlayViewPve.Instance?.Hide();
}
