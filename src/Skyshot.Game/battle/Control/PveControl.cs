using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Meta.Modes.Pve;

namespace Skyshot.Game.Battle.Control;

/// <summary>A numbered PvE level: the level's opponents, the level banner and the pause; the next level loads meanwhile.</summary>
public sealed class PveControl : PlayControlBase
{
    public override string ModeName => "pve";

    public override void StartGame()
    {
        var pve = PveDataManager.Instance;
        var levels = pve.ConfigList.Count > 0 && Opponents.Next == null;
        var opponents = levels ? pve.GetCurLevelRoleDataList() : Opponents.Take();
        AIMgr.Instance.StartGame(opponents, Opponents.TakeAiAction(static () => PveDataManager.Instance.ConfigList.Count > 0 ? PveDataManager.Instance.AiActionId : null), false);
        PlayViewPve.Instance?.Show();
        if (levels)
        {
            pve.PreLoadNextLevelRes();
        }
    }

    public override void EndGame() => PlayViewPve.Instance?.Hide();
}
