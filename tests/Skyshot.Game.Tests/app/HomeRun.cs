using Skyshot.Game.App.Home;

namespace Skyshot.Game.Tests.App;

/// <summary>
/// A game started past the name screen to the home screen, with the background screens loaded and the
/// screens the first run opens on top (the sign-in calendar) closed again.
/// </summary>
internal static class HomeRun
{
    public const string NewPlayer = """
        0.5  key Enter
        4.5  type Ming
        5.0  key Enter
        """;

    public static GameRun Start(string folder, string script = NewPlayer)
    {
        var run = new GameRun(folder, script);
        run.RunUntil(() => SettingView.Instance != null && CurrencyView.Instance != null
            && Skyshot.Game.Core.DataManager.Instance.PlayerSaveData.InfoData.Name != null, maxFrames: 60 * 12);
        run.Frame();
        Skyshot.Game.App.Lua.LuaCommonView.GetInstance(Skyshot.Game.App.Screens.FirstScreenChain.SignInViewName)?.Hide();
        run.Frame();
        return run;
    }
}
