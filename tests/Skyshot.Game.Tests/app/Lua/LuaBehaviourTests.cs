/*
 * Checks how LuaBehaviour ties a Lua module to a game object: which callbacks run and when, how
 * errors are reported, and when a failing screen is switched off. Most tests hand script text to
 * LuaTestScene, attach behaviours by script path, step frames, then read the module's Lua tables
 * and the engine's error log. The Probe module serves as a healthy neighbour whose call list shows
 * that other scripts kept running. The last test covers LuaButtonClick, which connects a button to
 * a Lua function.
 */
using Skyshot.Game.App.Lua;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.App;

public sealed class LuaBehaviourTests
{
    /// <summary>
    /// Update is noted only while fewer than four calls are listed, so Awake, Start and two updates
    /// fill the list however many frames follow. OnDestroy is noted without that limit. A count of
    /// 4 in the tests below therefore means that the probe started and was updated at least twice.
    /// Awake reads Self and Label, so both must be set before it runs, or it would raise an error.
    /// </summary>
    private const string Probe = """
        Probe = { Calls = {} }
        local function note(what) Probe.Calls[#Probe.Calls + 1] = what end
        function Probe.Awake() note('Awake:' .. Probe.Self.GameObject.Name .. ':' .. Probe.Label.Name) end
        function Probe.Start() note('Start') end
        function Probe.Update() if #Probe.Calls < 4 then note('Update') end end
        function Probe.OnDestroy() note('OnDestroy') end
        """;

    [Theory]
    [InlineData("ui.login.ChangeNameView", "ChangeNameView")]
    [InlineData("tool", "tool")]
    [InlineData("a.b", "b")]
    public void The_short_name_is_the_last_segment_of_the_path(string path, string expected) =>
        Assert.Equal(expected, LuaBehaviour.ShortName(path));

    [Fact]
    public void The_module_follows_the_object_lifecycle_with_Self_and_its_bindings()
    {
        using var scene = new LuaTestScene(("Probe", Probe));
        var label = new GameObject("NameLabel");
        // The path ui.Probe finds the script registered as Probe by its last segment. The binding
        // is made in the set-up callback, which Attach runs before adding the component, so Awake
        // already sees Label.
        var probe = scene.Attach<LuaBehaviour>("ui.Probe", "ProbeScreen", b => b.Bind("Label", label));

        scene.Test.Step(3);
        GameObject.Destroy(probe.GameObject);
        // OnDestroy is looked for only after one more step, which gives the destruction a frame to
        // be carried out.
        scene.Test.Step();

        var calls = scene.Manager.LuaEnv.DoString("return table.concat(Probe.Calls, ',')", "test").String;
        Assert.Equal("Awake:ProbeScreen:NameLabel,Start,Update,Update,OnDestroy", calls);
    }

    [Fact]
    public void A_screen_script_stuck_in_a_loop_is_stopped_every_frame_and_its_neighbours_keep_running()
    {
        const string stuck = """
            Stuck = { Frames = 0 }
            function Stuck.Update()
                Stuck.Frames = Stuck.Frames + 1
                while true do end
            end
            """;
        using var scene = new LuaTestScene(("Stuck", stuck), ("Probe", Probe));
        scene.Attach<LuaBehaviour>("Stuck");
        scene.Attach<LuaBehaviour>("Probe", setUp: b => b.Bind("Label", new GameObject("L")));

        // Two frames are just enough for the probe to note Awake, Start and two updates, and they
        // give the stuck script exactly two stops to report.
        scene.Test.Step(2);

        var errors = scene.Test.Errors.Where(e => e.Contains("instructions")).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.All(errors, e => Assert.Contains("Lua error in Stuck.Update: Stuck.lua:4:", e));
        Assert.Equal(2.0, scene.Manager.LuaEnv.DoString("return Stuck.Frames", "test").Number);
        Assert.Equal(4.0, scene.Manager.LuaEnv.DoString("return #Probe.Calls", "test").Number);
    }

    [Fact]
    public void A_script_error_in_a_callback_is_logged_with_script_and_line_and_the_frame_goes_on()
    {
        const string broken = """
            Broken = {}
            function Broken.Update()
                error('boom')
            end
            """;
        using var scene = new LuaTestScene(("Broken", broken), ("Probe", Probe));
        scene.Attach<LuaBehaviour>("Broken");
        var probe = scene.Attach<LuaBehaviour>("Probe", setUp: b => b.Bind("Label", new GameObject("L")));

        scene.Test.Step(3);

        var errors = scene.Test.Errors.Where(e => e.Contains("boom")).ToArray();
        Assert.True(errors.Length >= 2, "the broken script is still called on later frames");
        Assert.All(errors, e => Assert.Contains("Broken.lua:3:", e));
        Assert.Equal(4.0, scene.Manager.LuaEnv.DoString("return #Probe.Calls", "test").Number);
        Assert.False(probe.IsDestroyed);
    }

    /// <summary>
    /// A script that raises an ordinary error is allowed MaxFailingFrames, while one halted by the
    /// instruction or memory limit is allowed MaxStoppedFrames.
    /// </summary>
    [Theory]
    [InlineData("error('boom')", LuaBehaviour.MaxFailingFrames)]
    [InlineData("while true do end", LuaBehaviour.MaxStoppedFrames)]
    [InlineData("local s = 'x' while true do s = s .. s end", LuaBehaviour.MaxStoppedFrames)]
    public void A_screen_failing_frame_after_frame_is_switched_off_once_with_a_notice(string failure, int framesBeforeSwitchOff)
    {
        // With two dollar signs only doubled braces are filled in, so the single braces of the Lua
        // table stay as they are.
        var failing = $$"""
            Failing = { Frames = 0 }
            function Failing.Update()
                Failing.Frames = Failing.Frames + 1
                {{failure}}
            end
            """;
        using var scene = new LuaTestScene(("Failing", failing), ("Probe", Probe));
        var screen = scene.Attach<LuaBehaviour>("Failing", "FailingScreen");
        scene.Attach<LuaBehaviour>("Probe", setUp: b => b.Bind("Label", new GameObject("L")));

        // The frame count has to exceed both limits; if either constant is raised to 30 or more,
        // this must grow with it.
        scene.Test.Step(30);

        Assert.True(screen.IsSwitchedOff);
        Assert.False(screen.GameObject.ActiveSelf);
        // The count stops exactly at the limit, so the frame that reaches it still runs and logs
        // its error, and no update follows.
        Assert.Equal((double)framesBeforeSwitchOff, scene.Global("Failing.Frames"));
        Assert.Single(scene.Test.Errors, e => e.Contains("switched off", StringComparison.Ordinal));
        Assert.Equal(framesBeforeSwitchOff, scene.Test.Errors.Count(e => e.StartsWith("Lua error in Failing.Update", StringComparison.Ordinal)));
        // The notice is fetched by its key, so rewording the text does not break the test.
        var notice = LanguageStrManager.GetStrByKey(LuaBehaviour.ClosedNoticeKey, string.Empty);
        Assert.Contains(scene.Test.Log.Lines, l => l.Message.Contains(notice, StringComparison.Ordinal));
        Assert.Equal(4.0, scene.Manager.LuaEnv.DoString("return #Probe.Calls", "test").Number);
    }

    [Fact]
    public void A_screen_that_fails_now_and_then_keeps_running()
    {
        // Every third update fails: frames 3, 6 and so on up to 39, which makes 13 failures in 40
        // frames but never two in a row. The good frames between them must keep the screen from
        // being switched off.
        const string flaky = """
            Flaky = { Frames = 0 }
            function Flaky.Update()
                Flaky.Frames = Flaky.Frames + 1
                if Flaky.Frames % 3 == 0 then error('now and then') end
            end
            """;
        using var scene = new LuaTestScene(("Flaky", flaky));
        var screen = scene.Attach<LuaBehaviour>("Flaky");

        scene.Test.Step(40);

        Assert.False(screen.IsSwitchedOff);
        // Frames is raised before the error, so failing updates count too and the total equals the
        // number of steps.
        Assert.Equal(40.0, scene.Global("Flaky.Frames"));
    }

    [Fact]
    public void A_script_that_fails_to_load_is_logged_and_the_object_still_lives()
    {
        // The table is left open and the nonsense stands on the second line, hence the position
        // Bad.lua:2 expected below.
        using var scene = new LuaTestScene(("Bad", "Bad = {\nthis is not lua"));
        var bad = scene.Attach<LuaBehaviour>("Bad");

        scene.Test.Step(2);

        Assert.Contains(scene.Test.Errors, e => e.Contains("Bad.lua:2"));
        Assert.True(bad.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_new_click_callback_replaces_every_earlier_listener()
    {
        const string clicks = """
            Clicks = { Log = '' }
            function Clicks.First(self) self.Log = self.Log .. 'first;' end
            function Clicks.Second(self) self.Log = self.Log .. 'second;' end
            """;
        using var scene = new LuaTestScene(("Clicks", clicks));
        // No behaviour is attached here to load the module, so it is required by hand before
        // Clicks is used.
        scene.Manager.LuaEnv.DoString("require 'Clicks'", "test");
        var go = new GameObject("OkButton");
        var button = go.AddComponent<Button>();
        var screenListenerCalls = 0;
        // Added from C# before any Lua callback. The first AddBtnClickEvent must drop it, so its
        // counter stays at 0 through all three presses.
        button.OnClick.AddListener(() => screenListenerCalls++);
        var click = go.AddComponent<LuaButtonClick>();
        var env = scene.Manager.LuaEnv;
        env.Globals["okButton"] = env.ToLua(click);

        // The second argument reaches the function as self, which is how First finds the Log field
        // to append to.
        env.DoString("okButton:AddBtnClickEvent(Clicks.First, Clicks)", "test");
        button.Press();
        env.DoString("okButton:AddBtnClickEvent(Clicks.Second, Clicks)", "test");
        button.Press();
        click.RemoveBtnClickEvent();
        // Pressed after the removal: the log must still end with second;, showing that nothing is
        // called any more.
        button.Press();

        Assert.Equal("first;second;", scene.Global("Clicks.Log"));
        Assert.Equal(0, screenListenerCalls);
        Assert.Equal(0, button.OnClick.ListenerCount);
    }
}
