using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// One sandboxed Lua state. Scripts run in environment tables whose metatable sends lookups on to
/// the globals: <see cref="ScriptEnv"/> is the shared one all modules live in. Modules come only
/// from <see cref="ModuleLoader"/>; game types reach scripts only through <see cref="Expose"/>.
/// Every script failure surfaces as <see cref="LuaScriptException"/>. Each call into the scripts runs
/// under a <see cref="LuaWatchdog"/> (instructions, memory, nesting), so a faulty script ends in a
/// script error instead of hanging or crashing the game, and the state works again for the next
/// call. Main thread only.
/// </summary>
public sealed class LuaEnv
{
    private readonly LuaModuleRegistry _modules;
    private readonly LuaWatchdog _watchdog = new();
    private readonly LuaRuntimeStacks _stacks;
    private readonly LuaOutputLimit _output = new();

    public LuaEnv()
    {
        Script = new Script(LuaSandbox.Modules);
        Script.Options.UseLuaErrorLocations = true;
        Script.Options.DebugPrint = _output.Print;
        Script.Options.ScriptLoader = new DeniedScriptLoader();
        LuaSandbox.Apply(Script.Globals);
        _stacks = new LuaRuntimeStacks(Script);
        var frameLimit = LuaWatchdog.DefaultCallDepthLimit;
        var valueLimit = _stacks.Capacity - 4096;
        var reentryLimit = LuaWatchdog.DefaultReentryLimit;
        _watchdog.StacksNearFull = () => _stacks.Frames > frameLimit || _stacks.Values > valueLimit || _stacks.Reentries > reentryLimit;
        _watchdog.ChunkName = index => Script.GetSourceCode(index)?.Name;
        Script.AttachDebugger(_watchdog);
        Script.DebuggerEnabled = true;

        Marshaller = new LuaMarshaller(this);
        Expose = new LuaExposure(this, Marshaller);
        _modules = new LuaModuleRegistry(this);
        Globals["require"] = _modules.Function;
        Globals["Log"] = _output.CreateLogTable(Script);
        ScriptEnv = CreateEnvironment();
        var held = new LuaHeldMemory(Globals, ScriptEnv, Script.Registry);
        _watchdog.MeasureHeld = held.Measure;
    }

    /// <summary>The underlying runtime, for the rare need not covered here; prefer the members of this class.</summary>
    public Script Script { get; }

    public Table Globals => Script.Globals;

    /// <summary>The shared script table: modules define their tables here, globals show through.</summary>
    public Table ScriptEnv { get; }

    /// <summary>The whitelist of game types scripts may use.</summary>
    public LuaExposure Expose { get; }

    /// <summary>
    /// Finds a module's source for <c>require</c>: module name in, source and chunk name out, null when
    /// there is no such module. Loaded modules run in <see cref="ScriptEnv"/> and are kept.
    /// </summary>
    public Func<string, LuaModuleSource?>? ModuleLoader
    {
        get => _modules.Loader;
        set => _modules.Loader = value;
    }

    /// <summary>Bytes the state may keep alive from call to call; a call that would go past it ends in a script error.</summary>
    public long HeldMemoryBudget
    {
        get => _watchdog.HeldBudget;
        set => _watchdog.HeldBudget = value;
    }

    /// <summary>How many collection ticks have run.</summary>
    public int TickCount { get; private set; }

    internal LuaMarshaller Marshaller { get; }

    /// <summary>A fresh table whose lookups fall back to the globals.</summary>
    public Table CreateEnvironment()
    {
        var metatable = new Table(Script);
        metatable["__index"] = Globals;
        return new Table(Script) { MetaTable = metatable };
    }

    /// <summary>Compiles and runs <paramref name="code"/> as chunk <paramref name="chunkName"/> in <paramref name="env"/> (the shared table when null).</summary>
    public DynValue DoString(string code, string chunkName, Table? env = null)
    {
        return Guarded(
            () =>
            {
                LuaSourceDepth.Check(code, chunkName);
                return Script.DoString(code, env ?? ScriptEnv, chunkName);
            },
            chunkName);
    }

    /// <summary>The script-side <c>require</c>, from game code.</summary>
    public DynValue Require(string moduleName)
    {
        return Guarded(() => _modules.Require(moduleName), moduleName);
    }

    /// <summary>True when the value at <paramref name="path"/> in the shared table is a table.</summary>
    public bool HasTable(string path) => GetPath(path).Type == DataType.Table;

    /// <summary>The table at <paramref name="path"/> in the shared table, or null when there is none.</summary>
    public LuaTable? GetTable(string path) => GetPath(path) is { Type: DataType.Table } value ? new LuaTable(value.Table) : null;

    public bool IsModuleLoaded(string moduleName) => _modules.IsLoaded(moduleName);

    /// <summary>Forgets a loaded module so the next require runs it again (its tables stay in the shared table).</summary>
    public bool UnloadModule(string moduleName) => _modules.Unload(moduleName);

    /// <summary>The value at a dotted path such as "LoginView.Self", looked up from <paramref name="env"/> (the shared table when null); nil when absent.</summary>
    public DynValue GetPath(string path, Table? env = null)
    {
        return Guarded(() => LuaPath.Get(Script, env ?? ScriptEnv, path), path);
    }

    /// <summary>Stores a game value at a dotted path; the tables along the path must exist.</summary>
    public void SetPath(string path, object? value, Table? env = null)
    {
        Guarded(
            () =>
            {
                LuaPath.Set(Script, env ?? ScriptEnv, path, Marshaller.ToLua(value));
                return DynValue.Void;
            },
            path);
    }

    /// <summary>The function at a dotted path, or null when nothing is there. A non-function value is logged and treated as absent.</summary>
    public LuaFunction? GetFunction(string path, Table? env = null)
    {
        var value = GetPath(path, env);
        if (value.Type is DataType.Function or DataType.ClrFunction)
        {
            return new LuaFunction(this, value, path);
        }

        if (!value.IsNil())
        {
            Log.Warning($"Lua: '{path}' is a {value.Type.ToLuaTypeString()}, not a function");
        }

        return null;
    }

    public Action? GetAction(string path, Table? env = null) =>
        GetFunction(path, env) is { } function ? () => function.Call() : null;

    public Action<T>? GetAction<T>(string path, Table? env = null) =>
        GetFunction(path, env) is { } function ? argument => function.Call(argument) : null;

    public Action<T1, T2>? GetAction<T1, T2>(string path, Table? env = null) =>
        GetFunction(path, env) is { } function ? (first, second) => function.Call(first, second) : null;

    public Action<T1, T2, T3>? GetAction<T1, T2, T3>(string path, Table? env = null) =>
        GetFunction(path, env) is { } function ? (first, second, third) => function.Call(first, second, third) : null;

    public Func<TResult>? GetFunc<TResult>(string path, Table? env = null) =>
        GetFunction(path, env) is { } function ? () => function.ConvertResult<TResult>(function.Call()) : null;

    public Func<T, TResult>? GetFunc<T, TResult>(string path, Table? env = null) =>
        GetFunction(path, env) is { } function ? argument => function.ConvertResult<TResult>(function.Call(argument)) : null;

    public Func<T1, T2, TResult>? GetFunc<T1, T2, TResult>(string path, Table? env = null) =>
        GetFunction(path, env) is { } function
            ? (first, second) => function.ConvertResult<TResult>(function.Call(first, second))
            : null;

    /// <summary>Converts a game value the way values handed to scripts are converted (refuses unexposed types).</summary>
    public DynValue ToLua(object? value)
    {
        try
        {
            return Marshaller.ToLua(value);
        }
        catch (Exception exception)
        {
            throw LuaScriptException.From(exception, "value");
        }
    }

    /// <summary>Converts a script value to <typeparamref name="T"/> the way arguments of exposed methods are converted.</summary>
    public T FromLua<T>(DynValue value)
    {
        try
        {
            return (T)Marshaller.FromLua(value, typeof(T), "value")!;
        }
        catch (Exception exception)
        {
            throw LuaScriptException.From(exception, "value");
        }
    }

    /// <summary>
    /// Runs one call into the scripts under the watchdog. A failure the runtime did not unwind itself
    /// (a .NET exception from inside it) has its leftovers cut from the runtime's stacks, so the next
    /// call works; every failure comes back as a <see cref="LuaScriptException"/> naming
    /// <paramref name="name"/> when the script gave no location.
    /// </summary>
    internal DynValue Guarded(Func<DynValue> call, string name)
    {
        var mark = _stacks.Mark();
        if (_watchdog.Nesting == 0)
        {
            _output.NewCall();
        }

        _watchdog.Enter();
        try
        {
            return call();
        }
        catch (Exception exception)
        {
            if (exception is not InterpreterException)
            {
                _stacks.CutBackTo(mark);
            }

            throw LuaScriptException.From(exception, name);
        }
        finally
        {
            _watchdog.Leave();
        }
    }

    /// <summary>
    /// The periodic clean-up the game runs about once a second. Script values live on the .NET heap, so
    /// the step is a request for a young-generation collection that the runtime may skip when it is not
    /// worth it; it never blocks on a full collection.
    /// </summary>
    public void Tick()
    {
        GC.Collect(0, GCCollectionMode.Optimized, blocking: false);
        TickCount++;
    }
}
