/*
 * Checks where LuaEnvManager finds a module's text and what happens when it finds none. A require
 * tries a built-in resource by full path first, then the script bundle by the module's last
 * segment. The other tests cover a missing bundle, the entry module run by Init, and the periodic
 * tick of the Lua environment.
 */
using Skyshot.Platform.Assets;
using Skyshot.Platform.Lua;

namespace Skyshot.Game.Tests.App;

public sealed class LuaLoaderTests
{
    [Fact]
    public void A_built_in_copy_wins_over_the_bundle_and_the_bundle_is_searched_by_short_name()
    {
        using var scene = new LuaTestScene(("Foo", "return 'bundle'"), ("Bar", "return 'bar'"));
        // Registration is static and would outlive the scene, so the finally block removes it
        // again to keep it from other tests.
        BuiltInResources.Register("ui/Foo.lua", new TextAsset("Foo.lua", "return 'built-in'"));
        try
        {
            var env = scene.Manager.LuaEnv;
            // The module ui.Foo matches the registered path ui/Foo.lua, while plain Foo has no
            // built-in entry and falls through to the bundle.
            Assert.Equal("built-in", env.DoString("return require 'ui.Foo'", "test").String);
            Assert.Equal("bundle", env.DoString("return require 'Foo'", "test").String);
            // Two modules with the same last segment both get the bundle's one script.
            Assert.Equal("bar", env.DoString("return require 'a.Bar'", "test").String);
            Assert.Equal("bar", env.DoString("return require 'b.c.Bar'", "test").String);
        }
        finally
        {
            BuiltInResources.Unregister("ui/Foo.lua");
        }
    }

    [Fact]
    public void A_module_in_neither_place_fails_the_require_and_LoadLua_gives_empty_text()
    {
        using var scene = new LuaTestScene(("Foo", "return 1"));
        var error = Assert.Throws<LuaScriptException>(() => scene.Manager.LuaEnv.DoString("require 'ui.Missing'", "test"));

        Assert.Contains("ui.Missing", error.Message);
        // LoadLua also drops the path, so any.path.Foo yields the text of Foo. A miss here returns
        // empty text and logs an error, whereas a failed require throws.
        Assert.Equal("return 1", scene.Manager.LoadLua("any.path.Foo"));
        Assert.Equal(string.Empty, scene.Manager.LoadLua("Missing"));
        Assert.Contains(scene.Test.Errors, e => e.Contains("Missing"));
    }

    [Fact]
    public void A_missing_script_bundle_is_logged_and_leaves_the_handle_empty()
    {
        using var scene = new LuaTestScene();

        Assert.Null(scene.Manager.AssetBundle);
        Assert.Contains(scene.Test.Errors, e => e.Contains("scripts.u3d"));
    }

    [Fact]
    public void The_entry_module_tool_runs_in_the_shared_table()
    {
        using var scene = new LuaTestScene(("tool", "tool = { Ready = true }"));

        scene.Manager.Init();

        Assert.Equal(true, scene.Global("tool.Ready"));
        Assert.True(scene.Manager.LuaEnv.Globals.Get("tool").IsNil(), "modules live in the shared table, not the globals");
    }

    [Fact]
    public void The_collection_tick_runs_about_once_a_second_of_game_time()
    {
        using var scene = new LuaTestScene();
        var before = scene.Manager.LuaEnv.TickCount;

        // 210 frames are 3.5 seconds at 60 a second, so three or four ticks fit, depending on
        // where in its second the timer stood.
        scene.Test.Step(60 * 3 + 30);

        Assert.InRange(scene.Manager.LuaEnv.TickCount - before, 3, 4);
    }
}
