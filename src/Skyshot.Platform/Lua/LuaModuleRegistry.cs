using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// The environment's <c>require</c>: asks the game's loader for a module's source, runs it once in the
/// shared script table and keeps what it returned (true when it returned nothing).
/// </summary>
internal sealed class LuaModuleRegistry
{
    private readonly LuaEnv _env;
    private readonly Dictionary<string, DynValue> _loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);

    public LuaModuleRegistry(LuaEnv env)
    {
        _env = env;
        Function = DynValue.NewCallback((_, args) => Require(args.AsType(0, "require", DataType.String).String), "require");
    }

    /// <summary>The script-side <c>require</c> function.</summary>
    public DynValue Function { get; }

    public Func<string, LuaModuleSource?>? Loader { get; set; }

    public bool IsLoaded(string name) => _loaded.ContainsKey(name);

    public bool Unload(string name) => _loaded.Remove(name);

    /// <summary>Loads <paramref name="name"/> if needed; failures are raised as script errors.</summary>
    public DynValue Require(string name)
    {
        if (_loaded.TryGetValue(name, out var cached))
        {
            return cached;
        }

        if (!_loading.Add(name))
        {
            throw new ScriptRuntimeException($"module '{name}' is required again while it is still loading (a require cycle)");
        }

        try
        {
            var source = FindSource(name);
            DynValue chunk;
            try
            {
                LuaSourceDepth.Check(source.Code, source.ChunkName);
                chunk = _env.Script.LoadString(source.Code, _env.ScriptEnv, source.ChunkName);
            }
            catch (InterpreterException syntaxError) when (syntaxError is SyntaxErrorException or ScriptRuntimeException)
            {
                // Compile errors are not catchable script errors by themselves; keep their location as the cause.
                var cause = LuaScriptException.From(syntaxError, source.ChunkName);
                throw new HostCallException(cause.Message, cause);
            }

            var result = _env.Script.Call(chunk, DynValue.NewString(name));
            if (result.Type == DataType.Tuple)
            {
                result = result.Tuple.Length > 0 ? result.Tuple[0] : DynValue.Nil;
            }

            var module = result.IsNil() ? DynValue.True : result;
            _loaded[name] = module;
            return module;
        }
        finally
        {
            _loading.Remove(name);
        }
    }

    private LuaModuleSource FindSource(string name)
    {
        LuaModuleSource? source;
        try
        {
            source = Loader?.Invoke(name);
        }
        catch (Exception exception) when (exception is not InterpreterException)
        {
            throw new HostCallException($"loading module '{name}' failed: {exception.Message}", exception);
        }

        return source ?? throw new ScriptRuntimeException($"module '{name}' not found");
    }
}
