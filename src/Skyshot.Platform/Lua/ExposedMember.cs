/*
 * Carries out script reads and writes of one exposed name, through accessor delegates for a value
 * or through a method group's shared function. The delegates are set after construction, and a
 * null one denies that access with a script error. The marshaller converts values in both
 * directions, and exceptions thrown by a delegate become HostCallException, while script errors
 * pass through unchanged.
 */
using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// One exposed name of a type: a field or property with the access the game granted
/// (read, write or both), or a method group.
/// </summary>
internal sealed class ExposedMember
{
    public ExposedMember(string ownerName, string name, bool isStatic)
    {
        OwnerName = ownerName;
        Name = name;
        IsStatic = isStatic;
    }

    public string OwnerName { get; }

    public string Name { get; }

    public bool IsStatic { get; }

    public Type ValueType { get; set; } = typeof(object);

    public Func<object?, object?>? Getter { get; set; }

    public Action<object?, object?>? Setter { get; set; }

    /// <summary>Scripts may not set the member to nil (it is declared as never empty).</summary>
    public bool RefusesNil { get; set; }

    public ExposedMethodGroup? Methods { get; set; }

    public bool IsValue => Getter != null || Setter != null;

    public DynValue Read(object? target, LuaMarshaller marshaller)
    {
        // Methods are checked before Getter, and the function comes back unbound: the target is
        // not captured, so an instance method takes its object from the call's arguments.
        if (Methods != null)
        {
            return Methods.Function;
        }

        if (Getter == null)
        {
            throw new ScriptRuntimeException($"'{Name}' of {OwnerName} cannot be read by scripts");
        }

        object? value;
        try
        {
            value = Getter(target);
        }
        catch (Exception exception) when (exception is not InterpreterException)
        {
            throw new HostCallException($"{OwnerName}.{Name}: {exception.Message}", exception);
        }

        // Converted outside the try, so a marshalling failure is not reported as the getter's own.
        return marshaller.ToLua(value);
    }

    public void Write(object? target, DynValue value, LuaMarshaller marshaller)
    {
        if (Setter == null)
        {
            throw new ScriptRuntimeException($"'{Name}' of {OwnerName} cannot be written by scripts");
        }

        // Checked before conversion, so a refused nil never reaches the setter.
        if (RefusesNil && value.IsNil())
        {
            throw new ScriptRuntimeException($"'{OwnerName}.{Name}' cannot be set to nil");
        }

        var converted = marshaller.FromLua(value, ValueType, $"cannot set '{OwnerName}.{Name}'");
        try
        {
            Setter(target, converted);
        }
        catch (Exception exception) when (exception is not InterpreterException)
        {
            throw new HostCallException($"{OwnerName}.{Name}: {exception.Message}", exception);
        }
    }
}
