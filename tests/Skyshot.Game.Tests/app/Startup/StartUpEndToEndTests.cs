/*
 * Plays the whole game from start-up through GameRun, which feeds it a timed input script, and
 * checks what the player ends up with: screens, save files, log lines and errors. The tests that
 * need an earlier start run the game twice on one temporary folder and dispose the first run
 * before the second begins, so only what was saved carries over. Each test either lets the script
 * run out or steps with RunUntil until a shared singleton such as GameManager.Instance reaches the
 * wanted state. The data key and the streaming path are static, so finally blocks put them back
 * for later tests.
 */
using Skyshot.Platform.Tests.Storage;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Login;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Features;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Storage;

namespace Skyshot.Game.Tests.App;

public sealed class StartUpEndToEndTests : IDisposable
{
    /// <summary>
    /// The pause between 0.5 and 4.5 gives loading time to finish, because the name can only be
    /// typed once the name screen is up. The quit at 6.0 ends the script, which the first test
    /// checks through ShouldExit.
    /// </summary>
    private const string FirstStart = """
        0.5  key Enter
        4.5  type Ming
        5.0  key Enter
        6.0  quit
        """;

    private readonly TempFolder _temp = new();

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Enter_name_and_home_then_a_second_start_skips_the_name_screen()
    {
        // The block ends the first run before the save is read and before a second run opens the
        // same folder.
        using (var first = new GameRun(_folder, FirstStart))
        {
            first.Run();
            Assert.True(first.Host.ShouldExit, "the script ran to its end");
            Assert.Contains(first.Log.Lines, l => l.Message.StartsWith("初始化完成..：", StringComparison.Ordinal));
            Assert.Contains(first.Log.Lines, l => l.Message == "ChangeNameView.Show");
            Assert.True(MainView.Instance?.GameObject.ActiveInHierarchy);
            Assert.False(LuaCommonView.GetInstance("ChangeNameView")!.GameObject.ActiveSelf, "the name screen closed");
            Assert.Empty(first.Errors);
        }

        var saved = SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);
        Assert.Equal("Ming", saved.InfoData.Name);
        Assert.Equal(10, GameFeatures.Declared.SaveFiles.Count);
        // The list comes from the declared features, so a newly declared save file is checked here
        // too, once the count of 10 above is raised.
        foreach (var file in GameFeatures.Declared.SaveFiles)
        {
            Assert.True(File.Exists(Path.Combine(_folder, file)), $"{file} exists");
        }

        using var second = new GameRun(_folder, "0.5 key Enter\n");
        // The script has no quit, so the test steps by condition and then gives the screens one
        // more frame before looking at them.
        second.RunUntil(() => GameManager.Instance?.IsLoadComplete == true);
        second.Frame();

        Assert.DoesNotContain(second.Log.Lines, l => l.Message == "ChangeNameView.Show");
        Assert.Equal("Ming", DataManager.Instance.PlayerSaveData.InfoData.Name);
        Assert.True(MainView.Instance?.GameObject.ActiveInHierarchy);
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void Game_data_that_cannot_be_read_stops_loading_with_a_readable_line_on_the_loading_screen()
    {
        try
        {
            // The wrong key must be in place before the run starts, since the tables are read with
            // it during loading.
            DataKeys.Override(configKey: "WRONGKEY");
            using var run = new GameRun(_folder, "0.5 key Enter\n");
            run.RunUntil(() => GameManager.Instance?.LoadingView?.Error != null, maxFrames: 60 * 6);

            var loading = GameManager.Instance!.LoadingView!;
            Assert.True(loading.GameObject.ActiveInHierarchy);
            Assert.Contains("The game data is damaged", loading.Error);
            Assert.Equal(loading.Error, loading.ErrorTxt!.Value);
            // Either table may be the one named in the error, so both are accepted.
            Assert.Contains(run.Errors, e => e.Contains("language") || e.Contains("system"));
            Assert.False(GameManager.Instance.IsLoadComplete);
            Assert.NotNull(Skyshot.Platform.Hosting.HostFailure.Reason);

            // The login and loading screens fall back on their built-in texts.
            Assert.Equal([], run.Errors.Where(e => e.Contains("语言包不包含此key", StringComparison.Ordinal)));
        }
        finally
        {
            DataKeys.Reset();
        }
    }

    /// <summary>
    /// The first case packs a bundle without tool.lua, the second a tool.lua that raises an error
    /// at once. The third never ends by itself, so loading has to cut it off with an error that
    /// mentions instructions, or the frame would never return.
    /// </summary>
    [Theory]
    [InlineData("Other.lua", "Other = {}", "module 'tool' not found")]
    [InlineData("tool.lua", "error('broken on purpose')", "broken on purpose")]
    [InlineData("tool.lua", "while true do end", "instructions")]
    public void An_entry_script_that_is_missing_or_fails_stops_loading_and_fails_the_run(string entry, string code, string reason)
    {
        var streaming = Path.Combine(_folder, "streaming");
        Directory.CreateDirectory(streaming);
        // The good config bundle is copied along so that the script bundle is the only thing
        // wrong. The source path is resolved here, before the streaming path is redirected to the
        // new folder; afterwards it would point at the copy itself.
        File.Copy(StoragePaths.StreamingAsset(Skyshot.Game.Core.Config.ConfigDataManager.BundleFileName), Path.Combine(streaming, Skyshot.Game.Core.Config.ConfigDataManager.BundleFileName));
        File.WriteAllBytes(Path.Combine(streaming, LuaEnvManager.ScriptBundleFileName), new Skyshot.Platform.Assets.BundleFileWriter().Add(entry, code).ToArray());
        using var run = new GameRun(_folder, "0.5 key Enter\n");
        StoragePaths.SetStreamingAssetsPath(streaming);
        try
        {
            run.RunUntil(() => Skyshot.Platform.Hosting.HostFailure.Reason != null, maxFrames: 60 * 8);

            Assert.Contains("tool.lua", Skyshot.Platform.Hosting.HostFailure.Reason);
            Assert.Contains(reason, Skyshot.Platform.Hosting.HostFailure.Reason);
            Assert.Contains("The game data is damaged", GameManager.Instance!.LoadingView!.Error);
            Assert.False(GameManager.Instance.IsLoadComplete);
        }
        finally
        {
            StoragePaths.SetStreamingAssetsPath(null);
        }
    }

    [Theory]
    [InlineData("", "Please enter a name")]
    [InlineData("bitchy", "isn't allowed")]
    public void A_refused_name_keeps_the_name_screen_and_says_why(string typed, string because)
    {
        // For an empty name the type line is left out, so the Enter at 5.0 confirms a field nobody
        // has typed in.
        var script = "0.5 key Enter\n" + (typed.Length > 0 ? $"4.5 type {typed}\n" : string.Empty) + "5.0 key Enter\n";
        using var run = new GameRun(_folder, script);

        run.Run(60 * 6);

        Assert.True(LuaCommonView.GetInstance("ChangeNameView")!.GameObject.ActiveSelf, "the name screen stays");
        Assert.Null(DataManager.Instance.PlayerSaveData.InfoData.Name);
        Assert.Contains(because, Skyshot.Game.App.Screens.PromptView.Instance!.Txt!.Value);
    }

    [Fact]
    public void Changing_account_reloads_the_game_through_the_relay_scene_cleanly()
    {
        // This run stores the name Ming, which is why the log of the later run must not show
        // ChangeNameView, even after the account change.
        using (var first = new GameRun(_folder, FirstStart))
        {
            first.Run();
        }

        using var run = new GameRun(_folder, "0.5 key Enter\n");
        run.RunUntil(() => GameManager.Instance?.IsLoadComplete == true);
        run.Frame();
        // Kept to tell the reloaded game from the old one: the wait below ends only when Instance
        // is a different object and the login page is on.
        var firstManager = GameManager.Instance!;
        // Counted before the reload as the upper limit for the last check. If the old scene's
        // listeners stayed subscribed next to the new ones, the count would rise above it.
        var listenersBefore = Skyshot.Game.Core.Localization.EventDispatcher.ListenerCount(Skyshot.Game.Core.Localization.EventDispatcher.SwitchLanguage);
        var oldBundle = Skyshot.Game.Core.Config.ConfigDataManager.AssetBundle;

        LoginView.Instance!.OnClickCompanyBtnOn();
        LoginView.Instance.OnClickChangeAccountPage8();
        run.RunUntil(() => GameManager.Instance != null && GameManager.Instance != firstManager && LoginView.Instance?.IsPageOn(LoginPages.LoginMethod) == true);

        // On failure the message lists the logged scene lines, which show how far the reload came.
        Assert.True(run.Log.Lines.Any(l => l.Message == "scene 1 loading"), string.Join("\n", run.Log.Lines.Select(l => l.Message).Where(m => m.Contains("scene"))));
        Assert.True(oldBundle!.IsUnloaded, "the old config bundle was unloaded");
        Assert.False(PlayerDataManager.Instance.PlayerLoginData!.IsGetIn);

        // The way back in: tick the agreement, quick play, register, enter.
        var login = LoginView.Instance!;
        login.OnClickAgreePage2();
        login.OnClickQuickGamePage2();
        login.OnClickRegisterPage4();
        login.OnClickConfirmPage15();
        run.RunUntil(() => GameManager.Instance?.IsLoadComplete == true);
        run.Frame();

        Assert.Contains(run.Log.Lines, l => l.Message == "getinReset");
        Assert.DoesNotContain(run.Log.Lines, l => l.Message == "ChangeNameView.Show");
        Assert.True(MainView.Instance?.GameObject.ActiveInHierarchy);
        Assert.Empty(run.Errors);
        Assert.InRange(
            Skyshot.Game.Core.Localization.EventDispatcher.ListenerCount(Skyshot.Game.Core.Localization.EventDispatcher.SwitchLanguage),
            1, listenersBefore);
    }
}
