using System.Collections;
using System.Reflection;
using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// Bracket access obj[key] through a type's one-key indexer. A dictionary looked up with a missing
/// key gives nil, as a Lua table would, instead of an error.
/// </summary>
internal sealed class ExposedIndexer
{
    private readonly string _ownerName;
    private readonly Type _keyType;
    private readonly Type _valueType;
    private readonly Func<object?, object?[], object?> _getter;
    private readonly Func<object?, object?[], object?>? _setter;

    public ExposedIndexer(string ownerName, PropertyInfo property, bool writable)
    {
        _ownerName = ownerName;
        _keyType = property.GetIndexParameters()[0].ParameterType;
        _valueType = property.PropertyType;
        _getter = MemberAccessorFactory.Method(property.GetMethod!);
        _setter = writable ? MemberAccessorFactory.Method(property.SetMethod!) : null;
    }

    /// <summary>The value at <paramref name="key"/>, or null when the key is not of the indexer's key type.</summary>
    public DynValue? Read(object target, DynValue key, LuaMarshaller marshaller)
    {
        if (!marshaller.TryFromLua(key, _keyType, out var converted, out _))
        {
            return null;
        }

        if (target is IDictionary dictionary && converted != null && !dictionary.Contains(converted))
        {
            return DynValue.Nil;
        }

        return marshaller.ToLua(Run(_getter, target, [converted]));
    }

    /// <summary>Stores at <paramref name="key"/>; false when the indexer is read-only or the key is not of its key type.</summary>
    public bool Write(object target, DynValue key, DynValue value, LuaMarshaller marshaller)
    {
        if (_setter == null || !marshaller.TryFromLua(key, _keyType, out var converted, out _))
        {
            return false;
        }

        if (value.IsNil() && !_valueType.IsValueType)
        {
            // As for members: a collection of records never holds an empty slot; a script removes an entry with Remove.
            throw new ScriptRuntimeException($"cannot store nil into {_ownerName} (use Remove to take an entry out)");
        }

        var stored = marshaller.FromLua(value, _valueType, $"cannot store into {_ownerName}");
        Run(_setter, target, [converted, stored]);
        return true;
    }

    private object? Run(Func<object?, object?[], object?> accessor, object target, object?[] args)
    {
        try
        {
            return accessor(target, args);
        }
        catch (Exception exception) when (exception is not InterpreterException)
        {
            throw new HostCallException($"{_ownerName}[{args[0]}]: {exception.Message}", exception);
        }
    }
}
