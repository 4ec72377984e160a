/*
 * Runs hostile Lua code through LuaEnv and checks that it stops with a LuaScriptException while
 * the environment stays usable. The tests share no state: each builds its own LuaEnv, runs a
 * script and then inspects the error, the log or a later call on that same environment. The later
 * call matters as much as the error, since an aborted script must leave functions and globals
 * intact.
 */
using System.Diagnostics;
using Skyshot.Platform.Lua;

namespace Skyshot.Platform.Tests.Lua;

public sealed class LuaWatchdogTests
{
    /// <summary>
    /// A row holds a label for the timing message, the script, and a fragment the error message
    /// must contain. The fragment tells which limit stopped the script: instructions, call depth,
    /// string length or memory.
    /// </summary>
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
    };

    [Theory]
    [MemberData(nameof(HostileScripts))]
    public void A_hostile_script_ends_in_a_script_error_and_the_next_call_works(string what, string code, string reason)
    {
        var env = new LuaEnv();
        // Defined before the hostile chunk, so that the later call, 21 * 2 = 42, proves that
        // earlier functions survive the abort.
        env.DoString("function Twice(x) return x * 2 end", "setup");

        var clock = Stopwatch.StartNew();
        var error = Assert.Throws<LuaScriptException>(() => env.DoString(code, "hostile"));

        Assert.Equal("hostile", error.ChunkName);
        Assert.Contains(reason, error.Message);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"{what} took {clock.Elapsed}");
        Assert.Equal(42.0, env.GetFunction("Twice")!.Call(21).Number);
        Assert.Equal(2.0, env.DoString("return 1 + 1", "next").Number);
    }

    [Fact]
    public void A_runaway_callback_held_by_game_code_fails_alone_and_can_be_called_again()
    {
        var env = new LuaEnv();
        // The counter goes up before the spin, so the aborted call still counts as 1 and the next
        // one returns 2.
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
            // Tries one overlong line and then a flood; the overlong line must come out shorter
            // than 1100 characters.
            env.DoString("print(string.rep('y', 5000)) for i = 1, 100000 do print(i) end", "chatty");
            env.DoString("print('later')", "chatty");
        }
        finally
        {
            Log.RemoveSink(log);
        }

        var printed = log.Lines.Where(l => l.Message.StartsWith("[lua] ", StringComparison.Ordinal)).ToList();
        // Two DoString calls ran, so the ceiling is 2 * 100 + 2 = 202 lines, far below the 100000
        // printed.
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
