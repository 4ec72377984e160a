using Skyshot.Platform;

namespace Skyshot.Game.Battle.Hud;

/// <summary>The PvP battle's corner screen: its return button asks whether to surrender.</summary>
public sealed class PlayViewPvp : BattleScreen<PlayViewPvp>
{
    public const string ReturnLog = "点击退出";

    public void OnClickReturn()
    {
        Log.Info(ReturnLog);
        PvpTipsView.Instance?.Show();
        ButtonSound();
    }
}
