/*
 * Covers the basic contract of LuaEnv: where definitions land, how dotted paths are resolved, and
 * how values convert between Lua and C#. Each test starts with a new LuaEnv, runs a chunk to
 * define tables and functions, then reaches them with GetPath, GetAction, GetFunc or GetFunction.
 * Chunks run in ScriptEnv unless a table is passed to DoString, and names missing there are looked
 * up in Globals.
 */
using MoonSharp.Interpreter;
using Skyshot.Platform.Lua;

namespace Skyshot.Platform.Tests.Lua;

public sealed class LuaEnvTests
{
    [Fact]
    public void Environment_table_sees_globals_but_keeps_its_own_definitions()
    {
        var env = new LuaEnv();
        env.Globals["Shared"] = 5;

        env.DoString("LoginView = { seen = Shared, hasPrint = print ~= nil }", "LuaBehaviour_LoginView");

        var view = env.ScriptEnv.Get("LoginView").Table;
        Assert.Equal(5.0, view.Get("seen").Number);
        Assert.True(view.Get("hasPrint").Boolean);
        // Reading falls back to Globals but writing does not go there, so the chunk's definition
        // must be absent from the shared table.
        Assert.True(env.Globals.Get("LoginView").IsNil());
    }

    [Fact]
    public void Separate_environments_do_not_see_each_other()
    {
        var env = new LuaEnv();
        var first = env.CreateEnvironment();
        var second = env.CreateEnvironment();

        env.DoString("value = 1", "first", first);
        env.DoString("value = 2", "second", second);

        Assert.Equal(1.0, first.Get("value").Number);
        Assert.Equal(2.0, second.Get("value").Number);
        // Without a table argument the chunk runs in ScriptEnv, which neither assignment touched,
        // so value is nil here.
        Assert.True(env.DoString("return value", "shared").IsNil());
    }

    [Fact]
    public void Dotted_path_fetches_functions_as_typed_callbacks()
    {
        var env = new LuaEnv();
        env.DoString(
            """
            LoginView = { calls = 0 }
            function LoginView.Show() LoginView.calls = LoginView.calls + 1 end
            function LoginView.Name(prefix) LoginView.last = prefix end
            function LoginView.Pair(a, b) LoginView.last = a .. b end
            tool = { deep = { format = function(n) return 'n=' .. n end } }
            function tool.add(a, b) return a + b end
            """,
            "LuaBehaviour_Tool");

        env.GetAction("LoginView.Show")!();
        env.GetAction("LoginView.Show")!();
        env.GetAction<string>("LoginView.Name")!("hi");
        Assert.Equal("hi", env.GetPath("LoginView.last").String);
        // The int arrives as a Lua number and concatenates without a decimal part: "x" .. 3 gives
        // "x3".
        env.GetAction<string, int>("LoginView.Pair")!("x", 3);

        Assert.Equal(2.0, env.GetPath("LoginView.calls").Number);
        Assert.Equal("x3", env.GetPath("LoginView.last").String);
        // The path may pass through more than one table: tool, then deep, then the function
        // format.
        Assert.Equal("n=4", env.GetFunc<int, string>("tool.deep.format")!(4));
        Assert.Equal(7, env.GetFunc<int, int, int>("tool.add")!(3, 4));
        // GetFunction skips the typed wrapper, so the result comes back as a Lua value and its
        // Number must be read.
        Assert.Equal(12.0, env.GetFunction("tool.add")!.Call(5, 7).Number);
    }

    /// <summary>
    /// The four cases are a missing first table, a missing last key, a step through a number as if
    /// it were a table, and a value that exists but is not a function. They must give null and not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("Missing.Show")]
    [InlineData("LoginView.Nope")]
    [InlineData("LoginView.calls.deeper")]
    [InlineData("LoginView.calls")]
    public void Absent_or_non_function_path_gives_no_callback(string path)
    {
        var env = new LuaEnv();
        env.DoString("LoginView = { calls = 0 }", "view");

        Assert.Null(env.GetAction(path));
        Assert.Null(env.GetFunction(path));
    }

    [Fact]
    public void Path_lookup_falls_back_to_globals()
    {
        var env = new LuaEnv();

        // The string table is not defined by any chunk here, so the lookup has to reach the
        // built-in one through Globals.
        var format = env.GetFunc<string, int, string>("string.rep");

        Assert.Equal("abab", format!("ab", 2));
    }

    [Fact]
    public void SetPath_stores_into_module_table()
    {
        var env = new LuaEnv();
        env.DoString("LoginView = {} function LoginView.SelfName() return LoginView.Self end", "view");

        env.SetPath("LoginView.Self", "the component");

        Assert.Equal("the component", env.GetFunc<string>("LoginView.SelfName")!());
        // Only the last key is created; a missing table on the way is an error that names it.
        var error = Assert.Throws<LuaScriptException>(() => env.SetPath("Missing.Self", 1));
        Assert.Contains("Missing", error.Message);
    }

    [Fact]
    public void Print_goes_to_the_log()
    {
        var env = new LuaEnv();
        var sink = new MemoryLogSink();
        // Log is static, so the sink must be removed even when the script fails, or it would go on
        // collecting messages from other tests.
        Log.AddSink(sink);
        try
        {
            env.DoString("print('hello', 42)", "printer");
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        // Lua's print separates its arguments with a tab.
        Assert.True(sink.Contains("hello\t42"));
    }

    [Fact]
    public void Tick_can_run_repeatedly_with_scripts_alive()
    {
        var env = new LuaEnv();
        env.DoString("counter = { n = 0 } function counter.bump() counter.n = counter.n + 1 end", "counter");
        // The delegate is fetched once and kept, so the loop also checks that it stays callable
        // between ticks.
        var bump = env.GetAction("counter.bump")!;

        for (var i = 0; i < 3; i++)
        {
            bump();
            env.Tick();
        }

        Assert.Equal(3, env.TickCount);
        Assert.Equal(3.0, env.GetPath("counter.n").Number);
    }

    [Fact]
    public void Function_results_convert_to_requested_type()
    {
        var env = new LuaEnv();
        env.DoString("f = {} function f.two() return 2, 'ignored' end function f.text() return 'x' end", "results");

        // A typed callback takes the first of several results, so 2 is returned and 'ignored' is
        // dropped.
        Assert.Equal(2, env.GetFunc<int>("f.two")!());
        var error = Assert.Throws<LuaScriptException>(() => env.GetFunc<int>("f.text")!());
        Assert.Contains("number expected, got string", error.Message);
        // The untyped call keeps the results together as a tuple, with the number at index 0.
        Assert.Equal(DataType.Number, env.GetFunction("f.two")!.Call().Tuple[0].Type);
    }
}
