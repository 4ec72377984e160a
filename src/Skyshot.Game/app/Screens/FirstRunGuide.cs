using Skyshot.Game.Core;

namespace Skyshot.Game.App.Screens;

/// <summary>
/// Whether the main-screen guide of the first run is leading the player: the player record says first
/// run and the guide screen is there. Without the guide screen nothing would ever end the first run, so
/// the main screen does not lock itself for a guide that cannot come.
/// </summary>
public static class FirstRunGuide
{

    public static bool IsRunning =>
        DataManager.Instance.PlayerSaveData.IsFirstGetIn && GuideInUIView.Instance != null;
}
