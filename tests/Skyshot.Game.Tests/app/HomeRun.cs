using Skyshot.Game.App.Home;
using Skyshot.Game.App.Screens;

namespace Skyshot.Game.Tests.App;

/// <summary>
/// A game started past the name screen to the home screen, with the background screens loaded and the
/// screens the first run opens on top (the sign-in calendar) closed again. Unless asked to stay in it,
/// the player leaves the first-run guide at once (as after its last step), so the guide's overlays do
/// not stand over the screens a test taps.
/// </summary>
internal static class HomeRun
{
    public const string NewPlayer = """
        0.5  key Enter
        4.5  type Ming
        5.0  key Enter
        """;

    public static GameRun Start(string folder, string script = NewPlayer, bool stayInFirstRun = false)
    {
        var run = new GameRun(folder, script);
        run.RunUntil(() => SettingView.Instance != null && CurrencyView.Instance != null
            && Skyshot.Game.Core.DataManager.Instance.PlayerSaveData.InfoData.Name != null, maxFrames: 60 * 12);
        run.Frame();
        Skyshot.Game.App.Lua.LuaCommonView.GetInstance(Skyshot.Game.App.Screens.ScreenNames.SignInView)?.Hide();
        run.Frame();

        if (!stayInFirstRun && GuideInUIView.Instance is { } guide)
        {
            guide.State = GuideInUIView.StepCount + 1;
            guide.RefreshView();
            run.Frame();
            // The end of the first run opens the popups it held (the first-recharge offer); closed here as well.
            Skyshot.Game.App.Lua.LuaCommonView.GetInstance(ScreenNames.FirstRechargeView)?.Hide();
            run.Frame();
        }

        return run;
    }
}
