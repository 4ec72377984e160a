using System.Diagnostics;
using Skyshot.Platform.Lua;

namespace Skyshot.Platform.Tests.Lua;

public sealed class LuaWatchdogTests
{
    public static TheoryData<string, string, string> HostileScripts => new()
    {
        { "an endless loop", "while true do end", "instructions" },
        { "pcall around an endless loop", "while true do pcall(function() while true do end end) end", "instructions" },
        { "recursion through table.sort", "local function f() table.sort({3, 2, 1}, function(a, b) f() return a < b end) end f()", "too deeply" },
        { "recursion through string.gsub", "local function g() return (string.gsub('ab', '.', function(c) return g() end)) end g()", "too deeply" },
        { "deep plain recursion", "local function f(n) return f(n + 1) + 1 end return f(1)", "too deeply" },
        { "pcall around deep recursion", "local function f(n) return f(n + 1) + 1 end for i = 1, 3 do pcall(f, 1) end return f(1)", "too deeply" },
        { "a gigantic string.rep", "return string.rep('x', 1e9)", "longer than" },
        { "a string doubled without end", "local s = 'x' while true do s = s .. s end", "MB in one call" },
        { "a table grown without end", "local t = {} local i = 0 while true do i = i + 1 t[i] = { i } end", "in one call" },
        { "xpcall around an endless loop", "xpcall(function() while true do end end, function(e) handled = handled + 1 return e end)", "instructions" },
        { "xpcall around deep recursion", "local function f(n) return f(n + 1) + 1 end xpcall(f, function(e) handled = handled + 1 return e end, 1)", "too deeply" },
        { "xpcall around a memory trip", "xpcall(function() local s = 'x' while true do s = s .. s end end, function(e) handled = handled + 1 return e end)", "MB in one call" },
        { "xpcall whose handler errors", "xpcall(function() while true do end end, function(e) handled = handled + 1 error('again') end)", "instructions" },
        { "xpcall inside xpcall", "xpcall(function() xpcall(function() while true do end end, function(e) handled = handled + 1 end) end, function(e) handled = handled + 1 end)", "instructions" },
        { "pcall in a handler's loop", "xpcall(function() while true do end end, function(e) handled = handled + 1 while true do pcall(error, e) end end)", "instructions" },
        { "a coroutine spinning inside xpcall", "xpcall(function() coroutine.wrap(function() while true do end end)() end, function(e) handled = handled + 1 end)", "instructions" },
    };

    /// <summary>Sources nested far past anything written by hand; compiling them used to overflow the thread's stack.</summary>
    public static TheoryData<string, string> NestedSources => new()
    {
        { "brackets", "return " + new string('(', 100_000) + "1" + new string(')', 100_000) },
        { "table constructors", "return " + string.Concat(Enumerable.Repeat("{", 100_000)) + string.Concat(Enumerable.Repeat("}", 100_000)) },
        { "blocks", string.Concat(Enumerable.Repeat("do ", 100_000)) + string.Concat(Enumerable.Repeat("end ", 100_000)) },
        { "functions", string.Concat(Enumerable.Repeat("function f() ", 100_000)) + string.Concat(Enumerable.Repeat("end ", 100_000)) },
        { "ifs", string.Concat(Enumerable.Repeat("if true then ", 100_000)) + string.Concat(Enumerable.Repeat("end ", 100_000)) },
        { "repeats", string.Concat(Enumerable.Repeat("repeat ", 100_000)) + string.Concat(Enumerable.Repeat("until true ", 100_000)) },
        { "index brackets", "local t = {} return t" + string.Concat(Enumerable.Repeat("[ ", 100_000)) + "1" + string.Concat(Enumerable.Repeat("] ", 100_000)) },
        { "minus signs", "return " + string.Concat(Enumerable.Repeat("- ", 100_000)) + "1" },
        { "nots", "return " + string.Concat(Enumerable.Repeat("not ", 100_000)) + "true" },
        { "length operators", "return " + new string('#', 100_000) + "'x'" },
        { "unclosed brackets", "return " + new string('(', 100_000) },
    };

    [Theory]
    [MemberData(nameof(HostileScripts))]
    public void A_hostile_script_ends_in_a_script_error_and_the_next_call_works(string what, string code, string reason)
    {
        var env = new LuaEnv();
        env.DoString("function Twice(x) return x * 2 end handled = 0", "setup");

        var clock = Stopwatch.StartNew();
        var error = Assert.Throws<LuaScriptException>(() => env.DoString(code, "hostile"));

        Assert.Equal("hostile", error.ChunkName);
        Assert.Equal(1, error.Line);
        Assert.Contains(reason, error.Message);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"{what} took {clock.Elapsed}");
        // No handler of the script runs once the watchdog has stopped the call.
        Assert.Equal(0.0, env.DoString("return handled", "check").Number);
        Assert.Equal(42.0, env.GetFunction("Twice")!.Call(21).Number);
        Assert.Equal(2.0, env.DoString("return 1 + 1", "next").Number);
    }

    [Fact]
    public void An_error_handler_still_runs_once_for_an_ordinary_error()
    {
        var env = new LuaEnv();

        var result = env.DoString("local n = 0 local ok, e = xpcall(function() error('plain', 0) end, function(e) n = n + 1 return e end) return n, ok, e", "handled");

        Assert.Equal(1.0, result.Tuple[0].Number);
        Assert.False(result.Tuple[1].Boolean);
        Assert.EndsWith("plain", result.Tuple[2].String);
    }

    [Theory]
    [MemberData(nameof(NestedSources))]
    public void A_too_deeply_nested_source_is_a_script_error_before_it_compiles(string what, string code)
    {
        var env = new LuaEnv();

        var error = Assert.Throws<LuaScriptException>(() => env.DoString(code, "nested"));

        Assert.True(error.Message.Contains("levels deep", StringComparison.Ordinal), $"{what}: {error.Message}");
        Assert.Equal("nested", error.ChunkName);
        Assert.Equal(2.0, env.DoString("return 1 + 1", "next").Number);
    }

    [Fact]
    public void Nesting_at_the_limit_still_compiles_and_runs()
    {
        var env = new LuaEnv();
        var depth = 200;
        var code = "local t = " + string.Concat(Enumerable.Repeat("{", depth - 1)) + "7" + string.Concat(Enumerable.Repeat("}", depth - 1))
            + " --[[ ((((( ]] local s = '((((({{{{' return 1";

        Assert.Equal(1.0, env.DoString(code, "deep").Number);
        Assert.Equal(3.0, env.DoString("return " + new string('(', depth - 1) + "3" + new string(')', depth - 1), "parens").Number);
    }

    [Fact]
    public void A_runaway_callback_held_by_game_code_fails_alone_and_can_be_called_again()
    {
        var env = new LuaEnv();
        env.DoString("calls = 0 function Tick(spin) calls = calls + 1 while spin do end return calls end", "screen");
        var tick = env.GetFunc<bool, double>("Tick")!;

        Assert.Throws<LuaScriptException>(() => tick(true));

        Assert.Equal(2.0, tick(false));
    }

    [Fact]
    public void A_script_printing_in_a_loop_writes_a_bounded_number_of_lines()
    {
        var env = new LuaEnv();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            env.DoString("print(string.rep('y', 5000)) for i = 1, 100000 do print(i) end", "chatty");
            env.DoString("print('later')", "chatty");
        }
        finally
        {
            Log.RemoveSink(log);
        }

        var printed = log.Lines.Where(l => l.Message.StartsWith("[lua] ", StringComparison.Ordinal)).ToList();
        Assert.InRange(printed.Count, 2, 2 * 100 + 2);
        Assert.All(printed, l => Assert.True(l.Message.Length < 1100));
        Assert.Contains(printed, l => l.Message == "[lua] later");
    }

    [Fact]
    public void Collectgarbage_only_reports_the_heap()
    {
        var env = new LuaEnv();

        var result = env.DoString("for i = 1, 10000 do collectgarbage() end return collectgarbage('count')", "gc");

        Assert.True(result.Number > 0);
    }
}
