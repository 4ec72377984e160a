namespace Skyshot.Benchmarks;

/// <summary>The game object scripts call into during <see cref="LuaCallBenchmark"/>.</summary>
public sealed class LuaCallTarget
{
    public int Total { get; private set; }

    public void Add(int amount) => Total += amount;
}
