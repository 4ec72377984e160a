using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Meta.Modes.Active;

namespace Skyshot.Game.Battle.Control;

/// <summary>An event-mode battle: the event line-up at level 8 and a return button that gives up.</summary>
public sealed class ActiveControl : PlayControlBase
{
    public override string ModeName => "event";

    public override void StartGame()
    {
        PlayerMgr.Instance.GetHeroIdList(true);
        var opponents = Opponents.Take();
        AIMgr.Instance.StartGame(opponents, Opponents.TakeAiAction(static () => ActiveHeroGenterate.Instance.LevelConfig != null ? ActiveHeroGenterate.Instance.AiActionId : null), true);
        PlayViewActive.Instance?.Show();
    }

    public override void EndGame() => PlayViewActive.Instance?.Hide();
}
