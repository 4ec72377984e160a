/*
 * Runs misbehaving Lua in a started game and checks that the damage stops at a LuaScriptException.
 * Each test starts a HomeRun in a temporary folder, takes the environment from
 * LuaEnvManager.Instance and feeds it code through DoString. One test walks the ForbiddenWrites
 * table inside a single run, comparing the error text and then the game state; the other gives
 * each resource-hungry body a run of its own. Both go on stepping frames afterwards, because a
 * refusal only counts if the game still works.
 */
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Lua;
using Skyshot.Platform.Tests.Storage;

namespace Skyshot.Game.Tests.App;

/// <summary>Hostile script bodies run in the real game's Lua state, on the home screen.</summary>
public sealed class HostileScriptTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each has its own folder. The run is a
    /// using local inside the test, so it ends before Dispose lets go of the folder.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>Writes a script must not make: each is refused with a script error and changes nothing.</summary>
    private static readonly (string Code, string Refusal, Func<bool> Unchanged)[] ForbiddenWrites =
    [
        ("RoleDataManager.Instance:GetRoleConfigData(3).Attack = 2147483647", "Attack", () => RoleDataManager.Instance.GetRoleConfigData(3)!.Attack < 100_000),
        ("Time.timeScale = math.huge", "time scale", () => Time.timeScale == 1f),
        ("Time.timeScale = 0/0", "time scale", () => Time.timeScale == 1f),
        ("Time.timeScale = -1", "time scale", () => Time.timeScale == 1f),
        ("Time.timeScale = 1e6", "time scale", () => Time.timeScale == 1f),
        ("GameObject.Instantiate(LuaEnvManager.Instance.GameObject)", "may not copy", () => CountLive<LuaEnvManager>() == 1),
        ("GameObject.Destroy(MainView.Instance.GameObject)", "may not destroy", () => MainView.Instance is { IsDestroyed: false }),
        ("GameObject.Destroy(MainView.Instance)", "may not destroy", () => MainView.Instance is { IsDestroyed: false }),
        ("GameObject.Destroy(UIManager.Instance.GameObject)", "may not destroy", () => UIManager.Instance is { IsDestroyed: false }),
        ("GameObject.Destroy(MainView.Instance.Transform.Parent.GameObject)", "may not destroy", () => MainView.Instance is { IsDestroyed: false }),
        ("GameObject.Destroy(LuaEnvManager.Instance.GameObject, 0.5)", "may not destroy", () => LuaEnvManager.Instance is { IsDestroyed: false }),
        ("local d = RoleDataManager.Instance.RoleSaveData.RoleDataDic for k in pairs(d) do d[k] = nil end", "cannot store nil", () => !RoleDataManager.Instance.RoleSaveData.RoleDataDic.Values.Any(v => v == null)),
    ];

    [Fact]
    public void Writes_a_script_must_not_make_are_refused_and_the_game_plays_on()
    {
        using var run = HomeRun.Start(_temp.Path);
        var env = LuaEnvManager.Instance!.LuaEnv;

        // The rows share one run, so a write that got through would also be seen by later rows;
        // each Unchanged check relies on the state the game started with, such as a time scale of
        // 1.
        foreach (var (code, refusal, unchanged) in ForbiddenWrites)
        {
            var error = Assert.Throws<LuaScriptException>(() => env.DoString(code, "hostile"));
            // Frames pass before the state is checked, so that a destruction carried out during a
            // later frame would show up.
            run.Frame();
            run.Frame();

            Assert.True(error.Message.Contains(refusal, StringComparison.Ordinal), $"{code}: {error.Message}");
            // The chunk name is the second argument of DoString, which ties the error to this
            // script and not to one of the game's own.
            Assert.Equal("hostile", error.ChunkName);
            Assert.True(unchanged(), code);
            Assert.Equal(2.0, env.DoString("return 1 + 1", "next").Number);
        }

        // What scripts are for still works: copying and destroying a screen's own objects, reading config records.
        env.DoString("Copy = GameObject.Instantiate(PromptView.Instance.Txt.GameObject) GameObject.Destroy(Copy)", "allowed");
        // Copy is a Lua global so that the next chunk can still read it, and the frame lets the
        // destruction take effect first.
        run.Frame();
        Assert.True((bool)env.DoString("return Copy.IsDestroyed", "check").Boolean);
        Assert.True(env.DoString("return RoleDataManager.Instance:GetRoleConfigData(3).Attack", "read").Number > 0);
    }

    /// <summary>
    /// Each row runs into a different limit: instructions, call depth, memory, string length and
    /// pattern input. The xpcall rows prove that a script's own error handler cannot swallow the
    /// stop. In the recursion row the + 1 matters, since a plain return f() would be a tail call
    /// and would not deepen the stack. The concat row asks for 60 pieces of 2^24 characters, about
    /// a thousand million in all.
    /// </summary>
    [Theory]
    [InlineData("xpcall(function() while true do end end, function(e) return e end)", "instructions")]
    [InlineData("local function f() return f() + 1 end xpcall(f, function(e) return e end)", "too deeply")]
    [InlineData("xpcall(function() local s = 'x' while true do s = s .. s end end, function(e) error(e) end)", "MB in one call")]
    [InlineData("local s = string.rep('x', 2^24) local t = {} for i = 1, 60 do t[i] = s end return table.concat(t)", "longer than")]
    [InlineData("return string.gsub(string.rep('x', 2^24), 'x', 'y')", "a pattern may search")]
    public void A_hostile_body_in_the_games_own_state_ends_in_a_script_error_and_the_screens_keep_working(string code, string reason)
    {
        using var run = HomeRun.Start(_temp.Path);
        var env = LuaEnvManager.Instance!.LuaEnv;
        var frame = Time.frameCount;

        var error = Assert.Throws<LuaScriptException>(() => env.DoString(code, "hostile"));
        for (var i = 0; i < 10; i++)
        {
            run.Frame();
        }

        Assert.Contains(reason, error.Message);
        // Ten calls to Frame must advance the counter by exactly ten, so the stopped script
        // neither stalled nor skipped a frame.
        Assert.Equal(frame + 10, Time.frameCount);
        LuaCommonView.GetInstance("SettingView")?.Show();
        CurrencyView.Instance!.OnClickSetting();
        run.Frame();
        Assert.True(SettingView.Instance!.GameObject.ActiveInHierarchy);
        // DoString threw its error to the caller, so nothing may appear in the run's own error
        // list.
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Walks the live root objects and counts components not yet destroyed, inactive ones included,
    /// so a hidden copy is found too. The refused Instantiate must leave one LuaEnvManager; a copy
    /// would make it two.
    /// </summary>
    private static int CountLive<T>() where T : Component =>
        Engine.Current.Scenes.Roots.Where(o => !o.IsDestroyed).Sum(o => o.GetComponentsInChildren<T>(includeInactive: true).Count(c => !c.IsDestroyed));
}
