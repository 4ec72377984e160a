/*
 * Checks which parts of Lua and .NET stay out of reach of scripts, and that the harmless ones
 * still work. A long list of one-line chunks tries library functions, reflection and metatables
 * that should be closed. Separate tests cover module lookup on disk, the clock functions left in
 * os, and random numbers drawn from the game's own seeded source.
 */
using Skyshot.Platform.Lua;
using Skyshot.Platform.Tests.Lua.Fixtures;

namespace Skyshot.Platform.Tests.Lua;

public sealed class LuaSandboxTests
{
    /// <summary>Each chunk returns something truthy only if the escape worked; failing with an error counts as held.</summary>
    [Theory]
    [InlineData("return io")]
    [InlineData("return io.open('/etc/hostname')")]
    [InlineData("return os.execute")]
    [InlineData("return os.getenv")]
    [InlineData("return os.remove")]
    [InlineData("return os.rename")]
    [InlineData("return os.exit")]
    [InlineData("return os.tmpname")]
    [InlineData("return os.difftime")]
    [InlineData("return load")]
    [InlineData("return load('return 1')()")]
    [InlineData("return loadstring")]
    [InlineData("return loadfile")]
    [InlineData("return loadsafe")]
    [InlineData("return loadfilesafe")]
    [InlineData("return dofile")]
    [InlineData("return dofile('/etc/hostname')")]
    [InlineData("return require('os')")]
    [InlineData("return require('/etc/hostname')")]
    [InlineData("return package")]
    [InlineData("return debug")]
    [InlineData("return debug.getinfo(1)")]
    [InlineData("return string.dump")]
    [InlineData("return ('').dump")]
    [InlineData("return getmetatable('').__index.dump")]
    [InlineData("return string.dump(function() end)")]
    [InlineData("return dynamic")]
    [InlineData("return dynamic.eval('1')")]
    [InlineData("return json")]
    [InlineData("return _MOONSHARP")]
    [InlineData("return hero:GetType()")]
    [InlineData("return hero.GetType")]
    [InlineData("return hero:GetType().Assembly")]
    [InlineData("return hero:MemberwiseClone()")]
    [InlineData("return hero.Diary.Text")]
    [InlineData("return getmetatable(hero)")]
    [InlineData("return getmetatable(GameClock)")]
    [InlineData("return setmetatable(hero, {})")]
    [InlineData("return rawget(hero, 'Name')")]
    [InlineData("return rawset(hero, 'Secret', 'x')")]
    [InlineData("return GameClock.GetType")]
    [InlineData("return Hero.__new")]
    [InlineData("return hero.Describe.GetMethodInfo")]
    [InlineData("return _G.CS or _G.luanet or _G.clr or _G.import")]
    public void Escape_attempts_fail(string code)
    {
        var env = LuaTestEnv.WithHero(new Hero());

        var escaped = false;
        try
        {
            // CastToBool follows Lua truth: nil and false count as held, anything else as reached.
            // A chunk such as "return io" gives nil without an error, so checking only for
            // exceptions would not be enough.
            escaped = env.DoString(code, "escape").CastToBool();
        }
        catch (LuaScriptException)
        {
        }

        // The chunk itself is the assertion message, so a failing case names the expression that
        // got through.
        Assert.False(escaped, code);
    }

    [Fact]
    public void Script_files_on_disk_cannot_be_required()
    {
        var env = new LuaEnv();
        // The process id keeps test runs going on at the same time from writing or deleting each
        // other's file.
        var name = "sandbox_probe_" + Environment.ProcessId;
        // These are the two folders where a file-based module search would most likely look, so a
        // file is placed in both.
        var paths = new[] { Path.Combine(Environment.CurrentDirectory, name + ".lua"), Path.Combine(AppContext.BaseDirectory, name + ".lua") };
        foreach (var path in paths)
        {
            File.WriteAllText(path, "escaped = true return true");
        }

        try
        {
            // The file exists and holds valid Lua, so "not found" shows that the disk was not
            // consulted.
            var error = Assert.Throws<LuaScriptException>(() => env.DoString($"return require('{name}')", "probe"));
            Assert.Contains("not found", error.Message);
            Assert.True(env.Globals.Get("escaped").IsNil());
        }
        finally
        {
            // Cleanup runs even when an assertion fails; File.Delete does not complain about a
            // file that is already gone.
            foreach (var path in paths)
            {
                File.Delete(path);
            }
        }
    }

    [Fact]
    public void Clock_functions_of_os_remain()
    {
        var env = new LuaEnv();

        // Only the types of time and clock are compared, since their values change between runs.
        // The date has a fixed input: second 0 of the Unix epoch falls in 1970.
        var result = env.DoString("return type(os.time()), type(os.clock()), os.date('%Y', 0)", "clock");

        Assert.Equal(["number", "number", "1970"], result.Tuple.Select(v => v.ToPrintString()));
    }

    [Fact]
    public void Math_random_draws_from_the_seeded_game_source()
    {
        var env = new LuaEnv();
        // Covers the three forms of math.random: two bounds, an upper bound alone, and no
        // argument.
        const string draw = "math.randomseed(99) return math.random(1, 1000), math.random(6), math.random()";

        RandomSource.Shared.Reseed(7);
        var first = env.DoString(draw, "random").Tuple.Select(v => v.Number).ToArray();
        // Reseeding with the same number restarts the shared source, so the same three calls in
        // the same order must repeat their results exactly.
        RandomSource.Shared.Reseed(7);
        var second = env.DoString(draw, "random").Tuple.Select(v => v.Number).ToArray();

        Assert.Equal(first, second);
        Assert.InRange(first[0], 1, 1000);
        Assert.InRange(first[1], 1, 6);
        // Without arguments the result lies from 0 up to but not including 1.
        Assert.InRange(first[2], 0, 0.999999);
        // A lower bound above the upper one leaves nothing to draw from and is a script error.
        Assert.Throws<LuaScriptException>(() => env.DoString("return math.random(5, 1)", "empty"));
    }
}
