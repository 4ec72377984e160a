/*
 * Checks the whitelist that decides which C# members scripts can reach, from declaration through
 * Expose to the use of the objects in Lua. Most cases use the representative whitelist of
 * LuaTestEnv, and two theories run one-line scripts against it: one for declared access, one for
 * refused access. The other tests declare types of their own, such as Time, collections and Point,
 * or check that invalid declarations throw straight away. Results are mostly compared as printed
 * text, so numbers, strings, booleans and nil share one form.
 */
using MoonSharp.Interpreter;
using Skyshot.Platform.Lua;
using Skyshot.Platform.Tests.Lua.Fixtures;

namespace Skyshot.Platform.Tests.Lua;

public sealed class LuaExposureTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this runs before every one of them.
    /// GameClock is static and one case sets its Scale, which would otherwise carry over into later
    /// cases.
    /// </summary>
    public LuaExposureTests()
    {
        GameClock.Reset();
    }

    [Theory]
    [InlineData("return hero.Name", "Nobody")]
    [InlineData("return hero.Level", "1")]
    [InlineData("hero.Level = 9 return hero.Level", "9")]
    [InlineData("hero.Speed = 4 return 'written'", "written")]
    [InlineData("return hero:Describe()", "Nobody (1)")]
    [InlineData("return hero.Describe(hero)", "Nobody (1)")]
    [InlineData("local describe = hero.Describe return describe(hero)", "Nobody (1)")]
    [InlineData("return hero:Add(2)", "3")]
    [InlineData("return hero:Add(2, 3)", "7")]
    [InlineData("return hero:Shout('a')", "shout:a")]
    [InlineData("return hero:Shout(5)", "number:5")]
    [InlineData("return hero:Greet()", "hello, Nobody")]
    [InlineData("return hero:Greet('hi')", "hi, Nobody")]
    [InlineData("return hero.Kind", "1")]
    [InlineData("return HeroKind.Mage", "5")]
    [InlineData("hero:SetKind(HeroKind.Mage) return hero.Kind", "5")]
    [InlineData("return hero.Partner", "nil")]
    [InlineData("return select('#', hero:Show())", "0")]
    [InlineData("return tostring(hero)", "Hero")]
    [InlineData("return hero == hero", "true")]
    [InlineData("local t = { [hero] = 'found' } return t[hero]", "found")]
    [InlineData("return Hero.new('Ann', 3):Describe()", "Ann (3)")]
    [InlineData("return Hero('Bo', 2).Level", "2")]
    [InlineData("return GameClock.Version", "1.2")]
    [InlineData("GameClock.Scale = 0.5 return GameClock.Scale", "0.5")]
    [InlineData("return GameClock.Twice(21)", "42")]
    [InlineData("return GameClock:Twice(21)", "42")]
    public void Declared_access_is_allowed(string code, string expected)
    {
        var env = LuaTestEnv.WithHero(new Hero());

        var result = env.DoString(code, "allowed");

        // An enum value prints as its number, so Archer appears as 1 and Mage as 5. Hero:Show()
        // yields no value at all, which select('#') reports as 0, unlike the single nil of an
        // empty Partner.
        Assert.Equal(expected, result.ToPrintString());
    }

    [Theory]
    [InlineData("return hero.Secret", "cannot access field Secret")]
    [InlineData("hero.Secret = 'x'", "cannot access field Secret")]
    [InlineData("return hero.LastShout", "cannot access field LastShout")]
    [InlineData("hero.Name = 'x'", "'Name' of Hero cannot be written")]
    [InlineData("hero.Shown = 3", "'Shown' of Hero cannot be written")]
    [InlineData("return hero.Speed", "'Speed' of Hero cannot be read")]
    [InlineData("hero.Describe = 1", "'Describe' of Hero cannot be written")]
    [InlineData("return hero:ToString()", "cannot access field ToString")]
    [InlineData("return hero:GetHashCode()", "cannot access field GetHashCode")]
    [InlineData("return hero:Equals(hero)", "cannot access field Equals")]
    [InlineData("return hero.Diary", "'Diary' is not exposed to scripts")]
    [InlineData("return hero.Describe()", "needs its object")]
    [InlineData("return hero.Describe(GameClock)", "needs its object")]
    [InlineData("return hero:Add('x')", "no overload of 'Hero.Add'")]
    [InlineData("return hero:Greet(5)", "bad argument #1 (string expected, got number) to 'Hero.Greet'")]
    [InlineData("hero.Level = 'high'", "number expected, got string")]
    [InlineData("hero.Level = nil", "number expected, got nil")]
    [InlineData("return hero.Twice", "cannot access field Twice")]
    [InlineData("return hero.Armor", "cannot access field Armor")]
    [InlineData("return GameClock.Ticks", "cannot access field Ticks")]
    [InlineData("return GameClock.Reset()", "cannot access field Reset")]
    [InlineData("return GameClock.Name", "cannot access field Name")]
    [InlineData("GameClock.Version = '2'", "'Version' of GameClock cannot be written")]
    [InlineData("return GameClock()", "attempt to call a userdata value")]
    [InlineData("return Knight.new()", "attempt to index a nil value")]
    [InlineData("return Diary", "nil")]
    public void Undeclared_access_is_refused(string code, string fragment)
    {
        var env = LuaTestEnv.WithHero(new Hero());

        // A refusal may be an error or simply a nil result, so both are reduced to one string. For
        // instance, Knight.new() throws because the name Knight is nil, while reading Diary just
        // returns nil.
        string outcome;
        try
        {
            outcome = env.DoString(code, "refused").ToPrintString();
        }
        catch (LuaScriptException exception)
        {
            outcome = exception.Message;
        }

        // Fragments are matched because the message also carries the chunk name and line. They
        // tell the cases apart: an undeclared member "cannot access field", a declared one used
        // the wrong way "cannot be written" or "cannot be read".
        Assert.Contains(fragment, outcome);
    }

    [Fact]
    public void Engine_time_facade_works_as_a_global_table()
    {
        var engine = new TestEngine();
        var env = new LuaEnv();
        // Time is static, so scripts get it as a global table and not as an object; only the three
        // listed members are open.
        env.Expose.Type(typeof(Time)).Read("deltaTime", "frameCount").ReadWrite("timeScale").Global();
        // Three steps give the script a frameCount of 3 and a deltaTime above zero.
        engine.Step(3);

        var result = env.DoString("Time.timeScale = 0.5 return Time.frameCount, Time.deltaTime > 0", "time");

        Assert.Equal(["3", "true"], result.Tuple.Select(v => v.ToPrintString()));
        // The write must arrive at the clock of the running engine, not just at a value kept on
        // the Lua side. 0.5 is exact as a float, so plain equality works.
        Assert.Equal(0.5f, engine.Engine.Clock.TimeScale);
    }

    [Fact]
    public void Writes_reach_the_GameObject()
    {
        var hero = new Hero();
        var env = LuaTestEnv.WithHero(hero);

        env.DoString("hero.Level = 12 hero.Speed = 4.5 hero:Show() hero:Show()", "writes");

        Assert.Equal(12, hero.Level);
        // Speed is write-only for scripts, so its value can only be confirmed from C#. The Lua
        // number 4.5 is narrowed to float without loss.
        Assert.Equal(4.5f, hero.Speed);
        Assert.Equal(2, hero.Shown);
    }

    [Fact]
    public void Subclass_sees_its_base_members_and_its_own()
    {
        var env = LuaTestEnv.WithHero(new Hero());
        // Knight declares only Armor and Charge itself; Name and Describe come from the
        // declaration of Hero.
        env.Globals["knight"] = env.ToLua(new Knight { Name = "Kay" });
        // Squire has no declaration of its own and is served through the one for its base class,
        // so Describe works on it.
        env.Globals["squire"] = env.ToLua(new Squire { Name = "Sam" });

        var result = env.DoString("return knight.Name, knight.Armor, knight:Charge(), knight:Describe(), squire:Describe()", "inheritance");

        Assert.Equal(["Kay", "7", "Kay charges", "Kay (1)", "Sam (1)"], result.Tuple.Select(v => v.ToPrintString()));
    }

    [Fact]
    public void Values_of_unexposed_types_cannot_be_handed_to_scripts()
    {
        var env = LuaTestEnv.WithHero(new Hero());

        Assert.False(env.Expose.IsExposed(typeof(Diary)));
        Assert.True(env.Expose.IsExposed(typeof(Knight)));
        Assert.Throws<LuaScriptException>(() => env.ToLua(new Diary()));
        Assert.Throws<LuaScriptException>(() => env.SetPath("diary", new Diary()));
        // Hero being exposed does not open its Type object, which would lead scripts to
        // reflection.
        Assert.Throws<LuaScriptException>(() => env.ToLua(typeof(Hero)));
    }

    /// <summary>
    /// Each entry pairs a label with a declaration that must be rejected. They fall into groups:
    /// members used as the wrong kind or without a public accessor, types that stay closed such as
    /// reflection, delegates and the Lua runtime, and features the type does not have, such as an
    /// indexer on Hero.
    /// </summary>
    public static TheoryData<string, Action<LuaExposure>> BadDeclarations => new()
    {
        { "missing member", e => e.Type<Hero>().Read("Nope") },
        { "method read as value", e => e.Type<Hero>().Read("Show") },
        { "private setter", e => e.Type<Hero>().Write("Shown") },
        { "getter-only property", e => e.Type<Hero>().Write("Diary") },
        { "property called", e => e.Type<Hero>().Call("Name") },
        { "value already a method", e => e.Type<Hero>().Call("Show").Read("Show") },
        { "GetType", e => e.Type<Hero>().Call("GetType") },
        { "System.Type", e => e.Type<Type>() },
        { "assembly", e => e.Type<System.Reflection.Assembly>() },
        { "method info", e => e.Type<System.Reflection.MethodInfo>() },
        { "delegate", e => e.Type<Action>() },
        { "runtime itself", e => e.Type<Script>() },
        { "enum as type", e => e.Type<HeroKind>() },
        { "open generic", e => e.Type(typeof(List<>)) },
        { "no indexer", e => e.Type<Hero>().Indexer() },
        { "read-only indexer written", e => e.Type<IReadOnlyList<int>>().Indexer(writable: true) },
        { "not a collection", e => e.Type<Hero>().Enumerable() },
        { "static class constructed", e => e.Type(typeof(GameClock)).Construct() },
    };

    [Theory]
    [MemberData(nameof(BadDeclarations))]
    public void Bad_declarations_fail_at_once(string because, Action<LuaExposure> declare)
    {
        var env = new LuaEnv();

        // Record.Exception captures whatever is thrown, or null, so that a wrong exception type
        // can be named in the assertion message below.
        var error = Record.Exception(() => declare(env.Expose));

        // The type test also accepts subclasses of ArgumentException, and a null error fails it.
        Assert.True(error is ArgumentException, $"{because}: {error?.GetType().Name ?? "no exception"}");
    }

    [Fact]
    public void Dictionary_and_list_support_the_usual_operations()
    {
        var env = new LuaEnv();
        env.Expose.Type<Hero>().Read("Name");
        // Closed generic types are declared one by one; Dictionary<int, Hero> and List<int> each
        // need their own entry, and Hero needs one too because the dictionary hands heroes to the
        // script.
        env.Expose.Type<Dictionary<int, Hero>>().Read("Count").Call("ContainsKey", "Remove").Indexer(writable: true).Enumerable();
        env.Expose.Type<List<int>>().Read("Count").Call("Add", "Remove", "Contains").Indexer(writable: true).Enumerable();
        var roster = new Dictionary<int, Hero> { [1] = new() { Name = "Ann" }, [2] = new() { Name = "Bo" } };
        var ids = new List<int> { 10, 20 };
        env.Globals["roster"] = env.ToLua(roster);
        env.Globals["ids"] = env.ToLua(ids);

        // The names are gathered before the roster changes, so they show Ann and Bo. Afterwards
        // key 3 is added and key 2 removed, which leaves two entries. Reading the absent key 99
        // gives nil where the C# indexer would throw.
        var result = env.DoString(
            """
            local names = {}
            for id, hero in pairs(roster) do names[#names + 1] = id .. '=' .. hero.Name end
            local missing = roster[99]
            roster[3] = roster[1]
            roster:Remove(2)
            ids:Add(30)
            ids[0] = 11
            local sum = 0
            for i, v in ipairs(ids) do sum = sum + i * v end
            return table.concat(names, ','), missing, roster.Count, #roster, roster:ContainsKey(3), ids[0], #ids, sum, ids:Contains(20)
            """,
            "collections");

        // The sum of 80 shows that ipairs counts list positions from 0, as the indexer does: 0*11
        // + 1*20 + 2*30. Counting from 1 would give 141.
        Assert.Equal(
            ["1=Ann,2=Bo", "nil", "2", "2", "true", "11", "3", "80", "true"],
            result.Tuple.Select(v => v.ToPrintString()));
        // The script copied a reference from one key to another, so both entries must be the same
        // Hero.
        Assert.Same(roster[1], roster[3]);
        Assert.Equal([11, 20, 30], ids);
        // Unlike a missing dictionary key, an index beyond the end of a list is a script error
        // with its line.
        var outOfRange = Assert.Throws<LuaScriptException>(() => env.DoString("return ids[7]", "range"));
        Assert.Equal(1, outOfRange.Line);
    }

    [Fact]
    public void Structs_are_constructed_and_changed_in_place()
    {
        var env = new LuaEnv();
        env.Expose.Type<Point>().ReadWrite("X", "Y").Call("Scale", "Sum").Construct().Global();

        // Scaling (1, 2) by 2 gives (2, 4) and a sum of 6. Since Point is a struct, these values
        // appear only if Scale works on the stored value and not on a temporary copy. Point()
        // starts at (0, 0), so only q.X becomes 5.
        var result = env.DoString(
            "local p = Point.new(1, 2) p:Scale(2) local q = Point() q.X = 5 return p.X, p.Y, p:Sum(), q.X, q.Y",
            "structs");

        Assert.Equal(["2", "4", "6", "5", "0"], result.Tuple.Select(v => v.ToPrintString()));
        // FromLua brings the struct back as a typed value, and Sum gives 1 + 2 = 3.
        Assert.Equal(3f, env.FromLua<Point>(env.DoString("return Point(1, 2)", "point")).Sum());
    }
}
