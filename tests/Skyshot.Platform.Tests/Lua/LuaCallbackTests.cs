/*
 * Checks that script functions handed to C# work as delegates and that failures around them
 * surface as LuaScriptException. Each test builds its own environment through LuaTestEnv.WithHero,
 * runs a chunk that passes or stores a function, then inspects the script table or the hero. Some
 * functions run while the chunk is still executing, others only when C# calls the stored or
 * fetched delegate afterwards.
 */
using Skyshot.Platform.Lua;
using Skyshot.Platform.Tests.Lua.Fixtures;

namespace Skyshot.Platform.Tests.Lua;

public sealed class LuaCallbackTests
{
    [Theory]
    [InlineData("hero:OnClick(function() result = 'clicked' end)", "clicked")]
    [InlineData("hero:OnPick(function(h) result = h:Describe() end)", "Nobody (1)")]
    [InlineData("hero:OnPair(function(level, name) result = name .. level end)", "Nobody1")]
    [InlineData("result = hero:Transform(function(x) return x * 10 end)", "10")]
    [InlineData("hero:OnClick(print) result = 'native function accepted'", "native function accepted")]
    public void Script_functions_become_game_delegates(string code, string expected)
    {
        var env = LuaTestEnv.WithHero(new Hero());

        env.DoString(code, "callbacks");

        // ToPrintString lets one string comparison cover text and numbers, so Transform's numeric
        // result matches "10".
        Assert.Equal(expected, env.GetPath("result").ToPrintString());
    }

    [Fact]
    public void Stored_callback_runs_when_game_code_calls_it_later()
    {
        var hero = new Hero();
        var env = LuaTestEnv.WithHero(hero);
        env.DoString("count = 0 hero.StoredCallback = function() count = count + 1 end", "store");

        // One call goes through the hero and one straight through the delegate; both reach the
        // same closure, so count ends at 2.
        hero.RunStored();
        hero.StoredCallback!();

        Assert.Equal(2.0, env.GetPath("count").Number);
        // Lua compares functions by identity, so reading the property must give back the stored
        // function itself and not a new wrapper around the delegate.
        Assert.True(env.DoString("local f = function() end hero.StoredCallback = f return hero.StoredCallback == f", "same").Boolean);
    }

    [Fact]
    public void Failing_callback_throws_at_the_game_caller_with_its_script_location()
    {
        var hero = new Hero();
        var env = LuaTestEnv.WithHero(hero);
        // The error call is on the chunk's second line, and that location must survive although
        // DoString has returned before the callback runs.
        env.DoString("hero.StoredCallback = function()\n  error('callback broke')\nend", "LuaBehaviour_Store");

        var error = Assert.Throws<LuaScriptException>(hero.RunStored);

        Assert.Equal("LuaBehaviour_Store", error.ChunkName);
        Assert.Equal(2, error.Line);
        Assert.Equal("LuaBehaviour_Store:2: callback broke", error.Message);
    }

    [Theory]
    [InlineData("hero:OnClick(5)", "function expected, got number")]
    [InlineData("hero:Transform(function(x) return 'text' end)", "number expected, got string")]
    [InlineData("hero:OnPick(function(h) return h.Secret end)", "cannot access field Secret")]
    public void Misused_callbacks_are_script_errors(string code, string fragment)
    {
        var env = LuaTestEnv.WithHero(new Hero());

        var error = Assert.Throws<LuaScriptException>(() => env.DoString(code, "misuse"));

        Assert.Contains(fragment, error.Message);
        Assert.Equal(1, error.Line);
    }

    [Fact]
    public void Callbacks_pass_game_objects_as_the_same_objects()
    {
        var hero = new Hero();
        var env = LuaTestEnv.WithHero(hero);
        env.DoString("view = {} function view.Take(h) view.same = (h == hero) h.Level = 5 end", "view");

        env.GetAction<Hero>("view.Take")!(hero);

        Assert.True(env.GetPath("view.same").Boolean);
        Assert.Equal(5, hero.Level);
        // Diary is not in the whitelist, so a callback typed for it cannot hand one to the script.
        Assert.Throws<LuaScriptException>(() => env.GetAction<Diary>("view.Take")!(new Diary()));
    }
}
