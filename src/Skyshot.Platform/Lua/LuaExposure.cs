using System.Reflection;
using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// The whitelist of C# types scripts can touch in one environment. Nothing is registered on its own:
/// a value of a type that is not declared here (or derived from one that is) cannot even be handed to
/// a script, and reflection types cannot be declared at all.
/// </summary>
public sealed class LuaExposure
{
    private readonly Dictionary<Type, LuaTypeExposure> _declared = [];
    private readonly Dictionary<Type, ExposedTypeDescriptor?> _resolved = [];
    private readonly LuaMarshaller _marshaller;
    private int _resolvedVersion;

    internal LuaExposure(LuaEnv env, LuaMarshaller marshaller)
    {
        Env = env;
        _marshaller = marshaller;
    }

    internal LuaEnv Env { get; }

    /// <summary>Bumped on every declaration, so cached lookups know to rebuild.</summary>
    internal int Version { get; private set; }

    public LuaTypeExposure Type<T>() => Type(typeof(T));

    /// <summary>The declaration of <paramref name="type"/>, created empty on first use (static classes go through here).</summary>
    public LuaTypeExposure Type(Type type)
    {
        if (_declared.TryGetValue(type, out var existing))
        {
            return existing;
        }

        if (IsForbidden(type) || type.IsEnum || type.ContainsGenericParameters || type.IsPointer || type.IsByRef)
        {
            throw new ArgumentException($"{type.Name} cannot be exposed to scripts", nameof(type));
        }

        var declaration = new LuaTypeExposure(this, type, _marshaller);
        _declared.Add(type, declaration);
        Touch();
        return declaration;
    }

    /// <summary>Publishes an enum as a global table of its names and numbers (enum values reach scripts as numbers).</summary>
    public void Enum<TEnum>(string? globalName = null)
        where TEnum : struct, Enum
    {
        var table = new Table(Env.Script);
        foreach (var value in System.Enum.GetValues<TEnum>())
        {
            table.Set(value.ToString(), DynValue.NewNumber(Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture)));
        }

        Env.Globals[globalName ?? typeof(TEnum).Name] = table;
    }

    /// <summary>Whether objects of <paramref name="type"/> can be handed to scripts.</summary>
    public bool IsExposed(Type type) => DescriptorFor(type) != null;

    internal LuaTypeExposure? Declared(Type type) => _declared.GetValueOrDefault(type);

    internal void Touch() => Version++;

    /// <summary>The descriptor for an object of <paramref name="runtimeType"/>: its own declaration, else the nearest declared base class, else a declared interface.</summary>
    internal ExposedTypeDescriptor? DescriptorFor(Type runtimeType)
    {
        if (_resolvedVersion != Version)
        {
            _resolved.Clear();
            _resolvedVersion = Version;
        }

        if (_resolved.TryGetValue(runtimeType, out var cached))
        {
            return cached;
        }

        ExposedTypeDescriptor? found = null;
        for (var type = runtimeType; type != null && found == null; type = type.BaseType)
        {
            found = Declared(type)?.Descriptor;
        }

        found ??= runtimeType.GetInterfaces().Select(i => Declared(i)?.Descriptor).FirstOrDefault(d => d != null);
        _resolved[runtimeType] = found;
        return found;
    }

    /// <summary>Throws when a member would hand scripts a door into reflection.</summary>
    internal static void RefuseReflection(Type valueType, string member)
    {
        if (IsReflection(valueType))
        {
            throw new ArgumentException($"{member} would expose reflection ({valueType.Name}) to scripts");
        }
    }

    private static bool IsForbidden(Type type) =>
        IsReflection(type)
        || typeof(Delegate).IsAssignableFrom(type)
        || type.Assembly == typeof(Script).Assembly;

    private static bool IsReflection(Type type)
    {
        var element = type.HasElementType ? type.GetElementType()! : type;
        return typeof(MemberInfo).IsAssignableFrom(element)
            || typeof(Assembly).IsAssignableFrom(element)
            || typeof(Module).IsAssignableFrom(element)
            || typeof(ParameterInfo).IsAssignableFrom(element)
            || (element.Namespace?.StartsWith("System.Reflection", StringComparison.Ordinal) ?? false);
    }
}
