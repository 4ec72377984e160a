using Skyshot.Platform;

namespace Skyshot.Game.Battle.Hud;

/// <summary>The PvP battle's corner screen: its return button asks whether to surrender.</summary>
public sealed class PlayViewPvp : BattleScreen
{
    public const string ReturnLog = "点击退出";

    public static PlayViewPvp? Instance { get; private set; }

    public void OnClickReturn()
    {
        Log.Info(ReturnLog);
        PvpTipsView.Instance?.Show();
        ButtonSound();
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
