using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// A script function held by game code. Calls convert their arguments like any value handed to
/// scripts, and any failure comes back as a <see cref="LuaScriptException"/>.
/// </summary>
public sealed class LuaFunction
{
    private readonly LuaEnv _env;

    internal LuaFunction(LuaEnv env, DynValue value, string name)
    {
        _env = env;
        Value = value;
        Name = name;
    }

    internal LuaEnv Env => _env;

    /// <summary>The function as a script value (to store it in a table or pass it back to a script).</summary>
    public DynValue Value { get; }

    /// <summary>Where the function was fetched from, e.g. "LoginView.Show"; shown when an error has no script location.</summary>
    public string Name { get; }

    public DynValue Call() => Run([]);

    public DynValue Call(object? argument)
    {
        var args = new DynValue[1];
        try
        {
            args[0] = _env.Marshaller.ToLua(argument);
        }
        catch (Exception exception)
        {
            throw LuaScriptException.From(exception, Name);
        }

        return Run(args);
    }

    public DynValue Call(object? first, object? second)
    {
        var args = new DynValue[2];
        try
        {
            args[0] = _env.Marshaller.ToLua(first);
            args[1] = _env.Marshaller.ToLua(second);
        }
        catch (Exception exception)
        {
            throw LuaScriptException.From(exception, Name);
        }

        return Run(args);
    }

    public DynValue Call(params object?[] arguments)
    {
        var args = new DynValue[arguments.Length];
        try
        {
            for (var i = 0; i < arguments.Length; i++)
            {
                args[i] = _env.Marshaller.ToLua(arguments[i]);
            }
        }
        catch (Exception exception)
        {
            throw LuaScriptException.From(exception, Name);
        }

        return Run(args);
    }

    /// <summary>Calls the function and converts its first result to <typeparamref name="TResult"/>.</summary>
    public TResult Invoke<TResult>(params object?[] arguments) => ConvertResult<TResult>(Call(arguments));

    internal TResult ConvertResult<TResult>(DynValue result)
    {
        var first = result.Type == DataType.Tuple
            ? (result.Tuple.Length > 0 ? result.Tuple[0] : DynValue.Nil)
            : result;
        try
        {
            return (TResult)_env.Marshaller.FromLua(first, typeof(TResult), $"result of '{Name}'")!;
        }
        catch (Exception exception)
        {
            throw LuaScriptException.From(exception, Name);
        }
    }

    private DynValue Run(DynValue[] args)
    {
        return _env.Guarded(() => _env.Script.Call(Value, args), Name);
    }
}
