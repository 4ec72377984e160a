/*
 * Runs one ladder battle: StartGame takes the waiting computer team from Opponents, hands it to
 * AIMgr and shows the PvP screen, which EndGame hides.
 */
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Meta.Modes.Pvp;

namespace Skyshot.Game.Battle.Control;

/// <summary>The PvP ladder battle (and the quick battle): a generated opponent, the return-and-surrender screen.</summary>
public sealed class PvpControl : PlayControlBase
{
    public override string ModeName => "pvp";

    public override void StartGame()
    {
        PlayerMgr.Instance.GetHeroIdList(false);
        var opponents = Opponents.Take();
        // An id set in NextAiActionId wins, then the ladder's own while LevelConfig exists, then
        // the fallback.
        AIMgr.Instance.StartGame(opponents, Opponents.TakeAiAction(static () => PvpAIHeroGenerate.Instance.LevelConfig != null ? PvpAIHeroGenerate.Instance.AiActionId : null), false);
        PlayViewPvp.Instance?.Show();
    }

    public override void EndGame() => PlayViewPvp.Instance?.Hide();
}
