/*
 * Builds a new LuaEnv, declares what scripts may use and publishes the given hero as a global. The
 * declarations come before ToLua, which refuses objects of undeclared types.
 */
using Skyshot.Platform.Lua;
using Skyshot.Platform.Tests.Lua.Fixtures;

namespace Skyshot.Platform.Tests.Lua;

/// <summary>An environment with a representative whitelist: some members of each kind open, others shut.</summary>
public static class LuaTestEnv
{
    public static LuaEnv WithHero(Hero hero)
    {
        var env = new LuaEnv();
        env.Expose.Type<Hero>()
            .Read("Name", "Kind", "Partner", "Diary", "Shown")
            .ReadWrite("Level", "StoredCallback")
            .Write("Speed")
            .Call("Show", "Describe", "Add", "Shout", "Greet", "Fail", "OnClick", "OnPick", "OnPair", "Transform", "RunStored", "SetKind")
            .Construct()
            .Global();
        // Without Global, scripts can use a Knight handed to them but cannot name the type.
        env.Expose.Type<Knight>().Read("Armor").Call("Charge");
        env.Expose.Type(typeof(GameClock)).ReadWrite("Scale").Read("Version").Call("Twice").Global();
        env.Expose.Enum<HeroKind>();
        // Scripts and the calling test share this same Hero, so changes show on both sides.
        env.Globals["hero"] = env.ToLua(hero);
        return env;
    }
}
