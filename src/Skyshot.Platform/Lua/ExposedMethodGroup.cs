using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// The overloads of one exposed method name, callable from scripts as a single function. An instance
/// method takes its object as the first argument, so both obj:Show(x) and obj.Show(obj, x) work,
/// and the function value is shared by every object (no per-call binding).
/// </summary>
internal sealed class ExposedMethodGroup
{
    private readonly List<ExposedOverload> _overloads = [];
    private readonly Type _declaringType;
    private readonly LuaMarshaller _marshaller;

    public ExposedMethodGroup(string ownerName, string name, Type declaringType, bool isStatic, LuaMarshaller marshaller)
    {
        OwnerName = ownerName;
        Name = name;
        IsStatic = isStatic;
        _declaringType = declaringType;
        _marshaller = marshaller;
        Function = DynValue.NewCallback(Invoke, name);
    }

    public string OwnerName { get; }

    public string Name { get; }

    public bool IsStatic { get; }

    /// <summary>The script function for this group.</summary>
    public DynValue Function { get; }

    /// <summary>Asked with the converted arguments before every call; a text it returns refuses the call as a script error.</summary>
    public Func<object?[], string?>? Refusal { get; set; }

    public void Add(ExposedOverload overload)
    {
        // Fewer parameters first, so a tie between overloads goes to the simpler one.
        var index = _overloads.FindIndex(o => o.ParameterCount > overload.ParameterCount);
        _overloads.Insert(index < 0 ? _overloads.Count : index, overload);
    }

    /// <summary>Runs the group for arguments where <paramref name="start"/> is the first one past the object.</summary>
    public DynValue Call(object? target, CallbackArguments args, int start)
    {
        var overload = Resolve(args, start, out var values);
        if (Refusal?.Invoke(values) is { } refusal)
        {
            throw new ScriptRuntimeException($"{OwnerName}.{Name}: {refusal}");
        }

        object? result;
        try
        {
            result = overload.Invoke(target, values);
        }
        catch (Exception exception) when (exception is not InterpreterException)
        {
            throw new HostCallException($"{OwnerName}.{Name}: {exception.Message}", exception);
        }

        return overload.ReturnsValue ? _marshaller.ToLua(result) : DynValue.Void;
    }

    private DynValue Invoke(ScriptExecutionContext context, CallbackArguments args)
    {
        if (IsStatic)
        {
            return Call(null, args, args.IsMethodCall ? 1 : 0);
        }

        var self = args.Count > 0 && args[0].Type == DataType.UserData ? args[0].UserData.Object : null;
        if (self == null || !_declaringType.IsInstanceOfType(self))
        {
            throw new ScriptRuntimeException(
                $"'{Name}' of {OwnerName} needs its object: call it as obj:{Name}(...)");
        }

        return Call(self, args, 1);
    }

    private ExposedOverload Resolve(CallbackArguments args, int start, out object?[] values)
    {
        ExposedOverload? best = null;
        values = [];
        var bestScore = int.MinValue;
        string? firstFailure = null;
        foreach (var overload in _overloads)
        {
            if (!overload.TryConvert(args, start, _marshaller, out var converted, out var score, out var failure))
            {
                firstFailure ??= failure;
                continue;
            }

            if (score > bestScore)
            {
                best = overload;
                bestScore = score;
                values = converted;
            }
        }

        return best ?? throw new ScriptRuntimeException(
            _overloads.Count == 1
                ? $"{firstFailure} to '{OwnerName}.{Name}'"
                : $"no overload of '{OwnerName}.{Name}' takes these arguments ({firstFailure})");
    }
}
