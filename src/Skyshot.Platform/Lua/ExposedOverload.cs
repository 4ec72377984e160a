using System.Reflection;
using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>One callable signature of an exposed method group: its parameters and compiled invoker.</summary>
internal sealed class ExposedOverload
{
    private readonly ParameterInfo[] _parameters;
    private readonly Func<object?, object?[], object?> _invoker;

    public ExposedOverload(ParameterInfo[] parameters, Func<object?, object?[], object?> invoker, bool returnsValue)
    {
        _parameters = parameters;
        _invoker = invoker;
        ReturnsValue = returnsValue;
    }

    public bool ReturnsValue { get; }

    public int ParameterCount => _parameters.Length;

    /// <summary>
    /// Converts the script arguments from <paramref name="start"/> on. Missing trailing arguments take
    /// their C# default when there is one; extra ones are ignored at a small cost to the score.
    /// </summary>
    public bool TryConvert(
        CallbackArguments args,
        int start,
        LuaMarshaller marshaller,
        out object?[] values,
        out int score,
        out string? failure)
    {
        values = _parameters.Length == 0 ? [] : new object?[_parameters.Length];
        var given = args.Count - start;
        score = given > _parameters.Length ? _parameters.Length - given : 0;
        failure = null;
        for (var i = 0; i < _parameters.Length; i++)
        {
            var parameter = _parameters[i];
            var value = i < given ? args[start + i] : DynValue.Void;
            if (value.IsNil() && parameter.HasDefaultValue)
            {
                values[i] = parameter.DefaultValue;
                score += LuaMarshaller.GoodMatch;
                continue;
            }

            if (!marshaller.TryFromLua(value, parameter.ParameterType, out values[i], out var match))
            {
                failure = $"bad argument #{i + 1} ({LuaTypeNames.Describe(parameter.ParameterType)} expected, got {value.Type.ToLuaTypeString()})";
                return false;
            }

            score += match;
        }

        return true;
    }

    public object? Invoke(object? target, object?[] values) => _invoker(target, values);
}
