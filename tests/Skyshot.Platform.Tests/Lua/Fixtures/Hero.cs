/*
 * Serves as the object that Lua binding tests expose to scripts, with properties, a field,
 * overloads, an optional parameter, callbacks and a method that throws. Many methods leave a trace
 * in Level, Shown or LastShout, so a test can tell from the object what a script called.
 */
namespace Skyshot.Platform.Tests.Lua.Fixtures;

/// <summary>A game object with members of every kind; each test exposes only some of them.</summary>
public class Hero
{
    public Hero()
    {
    }

    public Hero(string name, int level)
    {
        Name = name;
        Level = level;
    }

    public string Name { get; set; } = "Nobody";

    public int Level { get; set; } = 1;

    public float Speed = 2.5f;

    public string Secret { get; set; } = "hidden";

    public HeroKind Kind { get; set; } = HeroKind.Archer;

    public Hero? Partner { get; set; }

    public Diary Diary { get; } = new();

    public int Shown { get; private set; }

    public string LastShout { get; private set; } = "";

    public void Show() => Shown++;

    public string Describe() => $"{Name} ({Level})";

    public int Add(int amount) => Level += amount;

    /// <summary>
    /// Told apart from the other Add by argument count: from level 1, Add(2) gives 3 and Add(2, 3)
    /// gives 7.
    /// </summary>
    public int Add(int amount, int times) => Level += amount * times;

    public string Shout(string text) => LastShout = "shout:" + text;

    /// <summary>
    /// Both Shout overloads take one argument, so the prefix shows which one the argument's type
    /// selected.
    /// </summary>
    public string Shout(int number) => LastShout = "number:" + number;

    public string Greet(string greeting = "hello") => $"{greeting}, {Name}";

    public void Fail() => throw new InvalidOperationException("hero failed on purpose");

    public void OnClick(Action callback) => callback();

    public void OnPick(Action<Hero> callback) => callback(this);

    public void OnPair(Action<int, string> callback) => callback(Level, Name);

    public int Transform(Func<int, int> function) => function(Level);

    /// <summary>
    /// Unlike the callbacks above, which run during the call, this one is kept and may run later
    /// through RunStored, which does nothing while it is null.
    /// </summary>
    public Action? StoredCallback { get; set; }

    public void RunStored() => StoredCallback?.Invoke();

    public void SetKind(HeroKind kind) => Kind = kind;
}
