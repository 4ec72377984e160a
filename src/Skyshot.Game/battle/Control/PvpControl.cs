using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Team;

namespace Skyshot.Game.Battle.Control;

/// <summary>The PvP ladder battle (and the quick battle): a generated opponent, the return-and-surrender screen.</summary>
public sealed class PvpControl : PlayControlBase
{
    public override string ModeName => "pvp";

    public override void StartGame()
    {
        PlayerMgr.Instance.GetHeroIdList(false);
        AIMgr.Instance.StartGame(Opponents.Take(), null, false);
        PlayViewPvp.Instance?.Show();
    }

    public override void EndGame() => PlayViewPvp.Instance?.Hide();
}
