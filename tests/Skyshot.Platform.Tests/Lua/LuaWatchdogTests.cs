/*
 * Checks that a script cannot hang, exhaust or crash the process through LuaEnv. Runaway code,
 * deep recursion, huge strings and over-nested sources must all surface as LuaScriptException,
 * after which the same environment has to keep working. The tests therefore run a bad chunk first
 * and then a plain one on the same state. Further tests cover the limits on log lines and on
 * memory held between calls, and check that ordinary error handlers and moderately nested code
 * still work.
 */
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
        { "table.concat over 60 copies of a 16 M string", "local s = string.rep('x', 2^24) local t = {} for i = 1, 60 do t[i] = s end return table.concat(t)", "longer than" },
        { "gsub over 16 M characters", "local s = string.rep('x', 2^24) return (string.gsub(s, 'x', 'y'))", "a pattern may search" },
        { "gsub as a method over 16 M characters", "local s = string.rep('x', 2^24) return (s:gsub('.', '%0'))", "a pattern may search" },
        { "gsub that multiplies its subject", "local s = string.rep('x', 2^18) return (string.gsub(s, 'x', string.rep('y', 1000)))", "longer than" },
        { "gsub through a table of long values", "local s = string.rep('x', 2^18) return (string.gsub(s, 'x', { x = string.rep('y', 1000) }))", "longer than" },
        { "string.format of long strings", "local s = string.rep('x', 2^23) return string.format('%s%s%s', s, s, s)", "longer than" },
        { "an error of 16 M characters", "error(string.rep('e', 2^24))", "eeee" },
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
        { "elseifs", "if false then" + string.Concat(Enumerable.Repeat(" elseif false then", 100_000)) + " end" },
        { "chained calls", "local function f() return f end return f" + string.Concat(Enumerable.Repeat("()", 100_000)) },
        { "chained method calls", "local t = {} function t:m() return self end return t" + string.Concat(Enumerable.Repeat(":m()", 100_000)) },
        { "chained string calls", "local function f() return f end return f" + string.Concat(Enumerable.Repeat("'a'", 100_000)) },
    };

    [Theory]
    [MemberData(nameof(HostileScripts))]
    public void A_hostile_script_ends_in_a_script_error_and_the_next_call_works(string what, string code, string reason)
    {
        var env = new LuaEnv();
        // Both globals are set up before the hostile chunk: handled has to exist for the handlers
        // to count, and Twice shows later that functions defined earlier survive the stop.
        env.DoString("function Twice(x) return x * 2 end handled = 0", "setup");

        var clock = Stopwatch.StartNew();
        var error = Assert.Throws<LuaScriptException>(() => env.DoString(code, "hostile"));

        Assert.Equal("hostile", error.ChunkName);
        Assert.Equal(1, error.Line);
        Assert.Contains(reason, error.Message);
        // The script chooses its own error text, up to 16 M characters in one row, so the message
        // has to be cut. The extra 100 characters leave room beyond the cap itself.
        Assert.InRange(error.Message.Length, 1, LuaScriptException.MaxMessageLength + 100);
        // A generous ceiling: it catches a script that is stopped far too late, not small
        // differences in speed.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"{what} took {clock.Elapsed}");
        // No handler of the script runs once the watchdog has stopped the call.
        Assert.Equal(0.0, env.DoString("return handled", "check").Number);
        // 21 doubled is 42, called through a function that was defined before the script was
        // stopped.
        Assert.Equal(42.0, env.GetFunction("Twice")!.Call(21).Number);
        Assert.Equal(2.0, env.DoString("return 1 + 1", "next").Number);
    }

    [Fact]
    public void An_error_handler_still_runs_once_for_an_ordinary_error()
    {
        var env = new LuaEnv();

        // Level 0 asks Lua to add no position to the message. The chunk returns three values: how
        // often the handler ran, the false from xpcall, and the handler's result. This is the
        // counterpart to the hostile scripts, whose handlers must not run at all.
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

        // Assert.True is used with a message of its own so that a failure names the kind of
        // nesting.
        Assert.True(error.Message.Contains("levels deep", StringComparison.Ordinal), $"{what}: {error.Message}");
        Assert.Equal("nested", error.ChunkName);
        // A rejected source must leave the environment fit to compile the next one.
        Assert.Equal(2.0, env.DoString("return 1 + 1", "next").Number);
    }

    [Fact]
    public void Nesting_at_the_limit_still_compiles_and_runs()
    {
        var env = new LuaEnv();
        // Each bracket test uses depth - 1, so 199 brackets are nested; the chains below use 150
        // links.
        var depth = 200;
        // The brackets in the comment and in the string are never closed. If the depth check
        // counted them as code, they would add to the 199 real levels, so this source passes only
        // when both are skipped.
        var code = "local t = " + string.Concat(Enumerable.Repeat("{", depth - 1)) + "7" + string.Concat(Enumerable.Repeat("}", depth - 1))
            + " --[[ ((((( ]] local s = '((((({{{{' return 1";

        Assert.Equal(1.0, env.DoString(code, "deep").Number);
        Assert.Equal(3.0, env.DoString("return " + new string('(', depth - 1) + "3" + new string(')', depth - 1), "parens").Number);
        // Every m() returns the table itself, so after 150 calls the field n is still 4.
        Assert.Equal(4.0, env.DoString("local t = { n = 4 } function t:m() return self end return t" + string.Concat(Enumerable.Repeat(":m()", 150)) + ".n", "chain").Number);
        // x is 5, so the first test and all 150 elseif tests fail and the else branch returns 5.
        Assert.Equal(5.0, env.DoString("local x = 5 if x == 1 then" + string.Concat(Enumerable.Repeat(" elseif x == 2 then", 150)) + " else return x end", "elseifs").Number);
    }

    [Fact]
    public void A_runaway_callback_held_by_game_code_fails_alone_and_can_be_called_again()
    {
        var env = new LuaEnv();
        // calls goes up before the loop starts, so a call that is stopped still counts. The failed
        // call makes it 1 and the next one returns 2, which shows that the state was kept rather
        // than reset.
        env.DoString("calls = 0 function Tick(spin) calls = calls + 1 while spin do end return calls end", "screen");
        // The typed delegate is fetched once and used for both calls, as game code holding a
        // callback would do.
        var tick = env.GetFunc<bool, double>("Tick")!;

        Assert.Throws<LuaScriptException>(() => tick(true));

        Assert.Equal(2.0, tick(false));
    }

    [Theory]
    [InlineData("print", "[lua] later")]
    [InlineData("Log.Info", "later")]
    [InlineData("Log.Warning", "later")]
    [InlineData("Log.Error", "later")]
    public void A_script_writing_to_the_log_in_a_loop_writes_a_bounded_number_of_lines(string writer, string lastLine)
    {
        var env = new LuaEnv();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // The first write is a single line of 2^20 characters, to test the length limit; the
            // loop then tries 100,000 more lines, to test the count.
            env.DoString($"{writer}(string.rep('y', 2^20)) for i = 1, 100000 do {writer}(i) end", "chatty");
            // A separate call, whose line must still get through: the limit reached by the chunk
            // before it must not silence the log for good.
            env.DoString($"{writer}('later')", "chatty");
        }
        finally
        {
            Log.RemoveSink(log);
        }

        // At most 202 lines may arrive, against the 100,002 that the two chunks try to write.
        Assert.InRange(log.Lines.Count, 2, (2 * 100) + 2);
        Assert.All(log.Lines, l => Assert.True(l.Message.Length < 1100));
        // print puts its own "[lua] " prefix before the text, while the Log functions pass it on
        // as it is.
        Assert.Equal(lastLine, log.Lines[^1].Message);
    }

    [Fact]
    public void What_a_state_keeps_from_call_to_call_is_capped_and_freeing_it_recovers_the_state()
    {
        var env = new LuaEnv { HeldMemoryBudget = 32L << 20 };
        // Each call keeps one more string of 2^21 characters, which is 4 MB at two bytes a
        // character. No single call is large; the growth lies in what stays reachable through
        // kept.
        env.DoString("kept = {} function Update() kept[#kept + 1] = string.rep('x', 2^21) end", "growing");
        var update = env.GetFunction("Update")!;

        var failures = new List<LuaScriptException>();
        for (var frame = 0; frame < 40; frame++)
        {
            // Failures are collected rather than ending the loop, since the calls after the first
            // failure must go on failing.
            try
            {
                update.Call();
            }
            catch (LuaScriptException error)
            {
                failures.Add(error);
            }
        }

        // 4 MB a frame: the budget holds 8 of them, and the state is measured after every 8 MB allocated.
        Assert.InRange(env.DoString("return #kept", "count").Number, 8, 12);
        // The counts mirror each other: 40 calls less the 8 to 12 strings that were kept leave 28
        // to 32 failures.
        Assert.InRange(failures.Count, 28, 32);
        Assert.All(failures, e => Assert.Contains("hold more than 32 MB", e.Message));
        Assert.Equal(2.0, env.DoString("return 1 + 1", "next").Number);

        // Replacing the table makes the old strings unreachable. The two updates that follow must
        // succeed on the same function reference, so the count ends at 2.
        env.DoString("kept = {}", "free");
        update.Call();
        update.Call();
        Assert.Equal(2.0, env.DoString("return #kept", "count").Number);
    }

    [Fact]
    public void Collectgarbage_only_reports_the_heap()
    {
        var env = new LuaEnv();

        // Ten thousand calls have to fit into one DoString without tripping a limit, and 'count'
        // must answer with a positive number.
        var result = env.DoString("for i = 1, 10000 do collectgarbage() end return collectgarbage('count')", "gc");

        Assert.True(result.Number > 0);
    }
}
