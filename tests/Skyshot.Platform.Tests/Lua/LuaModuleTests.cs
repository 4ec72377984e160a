/*
 * Checks how require finds, runs and remembers modules when their text comes from a loader
 * supplied by the game. NewEnv connects an environment to the in-memory sources and records the
 * names asked for, so tests can see both the effect of a module and how often it was fetched.
 * Modules run in the shared script table, whichever environment asks for them, and stay loaded
 * until UnloadModule. Failures are checked for the chunk and line they report.
 */
using Skyshot.Platform.Lua;

namespace Skyshot.Platform.Tests.Lua;

public sealed class LuaModuleTests
{
    /// <summary>
    /// Module texts by require name. The loads counter in tool reads the earlier table, so it grows
    /// by one on each run. UI.LoginView is required only after tool has been assigned, which is why
    /// toolSeen is true. The two cycle modules require each other.
    /// </summary>
    private readonly Dictionary<string, string> _sources = new()
    {
        ["tool"] = """
            tool = { loads = (tool and tool.loads or 0) + 1 }
            require 'UI.LoginView'
            function tool.format(n) return 'n=' .. n end
            """,
        ["UI.LoginView"] = """
            LoginView = { title = 'login', toolSeen = tool ~= nil }
            return LoginView
            """,
        ["returns.value"] = "return 42",
        ["broken.syntax"] = "local x = \n\n = 1",
        ["broken.runtime"] = "local a = nil\nlocal b = 1\nreturn a.field",
        ["cycle.a"] = "require 'cycle.b'",
        ["cycle.b"] = "require 'cycle.a'",
    };

    /// <summary>
    /// Names passed to the loader, in order; a repeated name would mean that a module was fetched
    /// twice.
    /// </summary>
    private readonly List<string> _requested = [];

    [Fact]
    public void Required_modules_run_in_the_shared_table_not_the_globals()
    {
        var env = NewEnv();

        env.DoString("require 'tool'", "LuaBehaviour_Tool");

        Assert.Equal("login", env.GetPath("LoginView.title").String);
        Assert.True(env.GetPath("LoginView.toolSeen").Boolean);
        Assert.Equal("n=3", env.GetFunc<int, string>("tool.format")!(3));
        Assert.True(env.Globals.Get("tool").IsNil());
        Assert.True(env.Globals.Get("LoginView").IsNil());
    }

    [Fact]
    public void Modules_are_loaded_once_and_their_result_kept()
    {
        var env = NewEnv();
        var other = env.CreateEnvironment();

        env.DoString("require 'tool'", "first");
        env.DoString("require 'tool'", "second", other);
        // The last comparison holds because require returns the very table the module returned,
        // which is also stored as LoginView.
        var result = env.DoString("return require('returns.value'), require('returns.value'), require('UI.LoginView') == LoginView", "third");

        // tool comes first because its own request precedes the nested one it makes while running.
        // The repeated requires add nothing.
        Assert.Equal(["tool", "UI.LoginView", "returns.value"], _requested);
        Assert.Equal(1.0, env.GetPath("tool.loads").Number);
        Assert.Equal(42.0, result.Tuple[0].Number);
        Assert.Equal(42.0, result.Tuple[1].Number);
        Assert.True(result.Tuple[2].Boolean);
        // The second chunk ran in another table, yet the module's definitions do not appear there.
        Assert.True(other.Get("tool").IsNil());
    }

    [Fact]
    public void Module_without_result_is_marked_loaded_and_can_be_loaded_again_after_unload()
    {
        var env = NewEnv();

        // A module that returns nothing yields true, the usual Lua marker for loaded.
        Assert.True(env.Require("tool").Boolean);
        Assert.True(env.IsModuleLoaded("tool"));
        Assert.True(env.UnloadModule("tool"));
        env.Require("tool");

        // Unloading forgets the module but leaves its table in place, so the second run finds
        // loads at 1 and raises it to 2.
        Assert.Equal(2.0, env.GetPath("tool.loads").Number);
    }

    [Theory]
    [InlineData("broken.syntax", "broken/syntax.lua", 3)]
    [InlineData("broken.runtime", "broken/runtime.lua", 3)]
    public void Module_errors_name_the_module_chunk_and_line(string module, string chunk, int line)
    {
        var env = NewEnv();

        var error = Assert.Throws<LuaScriptException>(() => env.DoString($"\nrequire '{module}'", "caller"));

        Assert.Equal(chunk, error.ChunkName);
        Assert.Equal(line, error.Line);
        Assert.StartsWith($"{chunk}:{line}:", error.Message);
        // A failed module must not count as loaded, or a later require would not run it again.
        Assert.False(env.IsModuleLoaded(module));
    }

    [Fact]
    public void Failing_module_can_be_caught_by_pcall()
    {
        var env = NewEnv();

        var result = env.DoString("local ok, message = pcall(require, 'broken.syntax') return ok, message", "caller");

        Assert.False(result.Tuple[0].Boolean);
        Assert.Contains("broken/syntax.lua:3:", result.Tuple[1].String);
    }

    [Theory]
    [InlineData("missing.module", "module 'missing.module' not found", "caller", 2)]
    [InlineData("throws", "loading module 'throws' failed: bundle is damaged", "caller", 2)]
    [InlineData("cycle.a", "require cycle", "cycle/b.lua", 1)]
    public void Require_failures_are_script_errors_at_the_requiring_line(string module, string message, string chunk, int line)
    {
        var env = NewEnv();

        var error = Assert.Throws<LuaScriptException>(() => env.DoString($"local x = 1\nrequire '{module}'", "caller"));

        Assert.Contains(message, error.Message);
        Assert.Equal(chunk, error.ChunkName);
        Assert.Equal(line, error.Line);
    }

    [Fact]
    public void Without_a_loader_nothing_can_be_required()
    {
        var env = new LuaEnv();

        // Without a ModuleLoader the name is simply not found; there is no fallback to files.
        var error = Assert.Throws<LuaScriptException>(() => env.Require("tool"));

        Assert.Contains("module 'tool' not found", error.Message);
    }

    private LuaEnv NewEnv()
    {
        var env = new LuaEnv();
        env.ModuleLoader = name =>
        {
            // Recorded before anything can fail, so unsuccessful requests are listed too.
            _requested.Add(name);
            // Stands for a loader that breaks while fetching, as opposed to one that returns null
            // for an unknown name.
            if (name == "throws")
            {
                throw new IOException("bundle is damaged");
            }

            // The chunk name is built from the module name, so broken.syntax reports errors as
            // broken/syntax.lua. Null tells the environment that the module does not exist.
            return _sources.TryGetValue(name, out var code)
                ? new LuaModuleSource(code, name.Replace('.', '/') + ".lua")
                : null;
        };
        return env;
    }
}
