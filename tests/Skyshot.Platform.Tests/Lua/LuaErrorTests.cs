/*
 * Checks what a LuaScriptException tells the game about a failure: the chunk name, the line, the
 * bare script message and the underlying C# exception. Chunks are run with a known name and
 * deliberate line breaks, so that the expected line can be counted from the text. The failures
 * start in the parser, in script code, in game methods called by scripts and in script callbacks
 * called by game methods.
 */
using Skyshot.Platform.Lua;
using Skyshot.Platform.Tests.Lua.Fixtures;

namespace Skyshot.Platform.Tests.Lua;

public sealed class LuaErrorTests
{
    [Theory]
    [InlineData("local a = 1\nlocal b = 2\nlocal = 3", 3, "unexpected symbol")]
    [InlineData("local t = nil\nreturn t.field", 2, "attempt to index a nil value")]
    [InlineData("\n\n\nerror('custom failure')", 4, "custom failure")]
    [InlineData("local x = 1\nlocal function f() return x + {} end\nf()", 2, "attempt to perform arithmetic")]
    [InlineData("\nhero:Fail()", 2, "Hero.Fail: hero failed on purpose")]
    [InlineData("\n\nreturn hero.Secret", 3, "cannot access field Secret")]
    public void Errors_name_the_chunk_and_line(string code, int line, string fragment)
    {
        var env = LuaTestEnv.WithHero(new Hero());

        var error = Assert.Throws<LuaScriptException>(() => env.DoString(code, "LuaBehaviour_LoginView"));

        Assert.Equal("LuaBehaviour_LoginView", error.ChunkName);
        Assert.Equal(line, error.Line);
        // Message is the location followed by the script message, while ScriptMessage holds the
        // text without that prefix.
        Assert.StartsWith($"LuaBehaviour_LoginView:{line}: ", error.Message);
        Assert.Contains(fragment, error.ScriptMessage);
    }

    [Fact]
    public void Failing_game_code_keeps_its_exception_as_the_cause()
    {
        var env = LuaTestEnv.WithHero(new Hero());

        var error = Assert.Throws<LuaScriptException>(() => env.DoString("hero:Fail()", "caller"));

        // The exception thrown by Hero.Fail is kept unchanged as InnerException, so its message
        // lacks the "Hero.Fail:" prefix seen by scripts.
        var cause = Assert.IsType<InvalidOperationException>(error.InnerException);
        Assert.Equal("hero failed on purpose", cause.Message);
    }

    [Fact]
    public void Function_fetched_by_path_reports_where_it_was_defined()
    {
        var env = new LuaEnv();
        env.DoString("LoginView = {}\nfunction LoginView.Show()\n  local missing\n  missing()\nend", "LoginView.lua");

        var error = Assert.Throws<LuaScriptException>(() => env.GetAction("LoginView.Show")!());

        Assert.Equal("LoginView.lua", error.ChunkName);
        Assert.Equal(4, error.Line);
    }

    [Fact]
    public void Script_error_inside_a_callback_of_game_code_reports_the_callback()
    {
        var env = LuaTestEnv.WithHero(new Hero());

        var error = Assert.Throws<LuaScriptException>(() => env.DoString(
            "hero:OnClick(function()\n  error('inner')\nend)",
            "outer"));

        Assert.Equal(2, error.Line);
        Assert.Equal("inner", error.ScriptMessage);
    }

    [Fact]
    public void Pcall_catches_failures_of_game_code()
    {
        var env = LuaTestEnv.WithHero(new Hero());

        // pcall takes the function and its arguments separately, so the hero is passed explicitly
        // where a colon call would supply it.
        var result = env.DoString("local ok, message = pcall(hero.Fail, hero) return ok, message", "guarded");

        Assert.False(result.Tuple[0].Boolean);
        Assert.Contains("hero failed on purpose", result.Tuple[1].String);
    }
}
