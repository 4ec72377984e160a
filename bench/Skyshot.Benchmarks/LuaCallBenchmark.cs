/*
 * Measures calls in both directions between game code and Lua. Setup exposes the target type,
 * defines the script functions, stores a target object in the script's table and fetches each
 * function once as a delegate, so path lookup stays out of the measured calls.
 */
using BenchmarkDotNet.Attributes;
using Skyshot.Platform.Lua;

namespace Skyshot.Benchmarks;

/// <summary>
/// Per-call cost across the script bridge: game code calling a script function fetched by path,
/// and a script loop calling an exposed method (with the bare loop measured for comparison).
/// </summary>
[MemoryDiagnoser]
public class LuaCallBenchmark
{
    /// <summary>
    /// Serves both as the loop count given to the script and as the divisor for the reported time,
    /// so the two must stay equal.
    /// </summary>
    private const int LoopCalls = 1000;

    private Action _update = null!;
    private Action<int> _take = null!;
    private Action<int> _callGameLoop = null!;
    private Action<int> _emptyLoop = null!;

    [GlobalSetup]
    public void Setup()
    {
        var env = new LuaEnv();
        env.Expose.Type<LuaCallTarget>().Read("Total").Call("Add");
        env.DoString(
            """
            LoginView = { n = 0 }
            function LoginView.Update() LoginView.n = LoginView.n + 1 end
            function LoginView.Take(v) LoginView.n = LoginView.n + v end
            function LoginView.CallGame(count) local target = LoginView.Target for i = 1, count do target:Add(1) end end
            function LoginView.Empty(count) for i = 1, count do end end
            """,
            "LuaCallBenchmark");
        // CallGame reads this field when it runs, not when it is defined, so setting it after the
        // script has loaded is early enough.
        env.SetPath("LoginView.Target", new LuaCallTarget());
        _update = env.GetAction("LoginView.Update")!;
        _take = env.GetAction<int>("LoginView.Take")!;
        _callGameLoop = env.GetAction<int>("LoginView.CallGame")!;
        _emptyLoop = env.GetAction<int>("LoginView.Empty")!;
    }

    [Benchmark]
    public void GameCallsScriptWithoutArguments() => _update();

    [Benchmark]
    public void GameCallsScriptWithArgument() => _take(3);

    [Benchmark(OperationsPerInvoke = LoopCalls)]
    public void ScriptCallsGameMethod() => _callGameLoop(LoopCalls);

    /// <summary>
    /// Subtract this figure from ScriptCallsGameMethod to get the cost of the bridge call itself.
    /// </summary>
    [Benchmark(OperationsPerInvoke = LoopCalls)]
    public void ScriptLoopAlone() => _emptyLoop(LoopCalls);
}
