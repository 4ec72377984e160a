using System.Reflection;
using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// What scripts may do with one C# type, declared member by member:
/// <c>env.Expose.Type&lt;Hero&gt;().Read("Name").ReadWrite("Level").Call("Show")</c>.
/// Only public members can be declared; a name that does not fit the requested access is a
/// programming error and throws at once. Static members are reached through the type's global
/// table (see <see cref="Global"/>), instance members through objects handed to scripts.
/// </summary>
public sealed class LuaTypeExposure
{
    private const BindingFlags PublicMembers =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    private readonly LuaExposure _owner;
    private readonly LuaMarshaller _marshaller;
    private readonly Dictionary<(string Name, bool IsStatic), ExposedMember> _members = [];

    internal LuaTypeExposure(LuaExposure owner, Type type, LuaMarshaller marshaller)
    {
        _owner = owner;
        _marshaller = marshaller;
        Type = type;
        Name = FriendlyName(type);
        Descriptor = new ExposedTypeDescriptor(owner, this, marshaller);
    }

    public Type Type { get; }

    /// <summary>The name scripts see in messages and tostring, e.g. "Dictionary&lt;Int32,RoleData&gt;".</summary>
    public string Name { get; }

    internal ExposedTypeDescriptor Descriptor { get; }

    internal IEnumerable<ExposedMember> Members => _members.Values;

    internal ExposedIndexer? IndexAccess { get; private set; }

    internal bool IsEnumerable { get; private set; }

    internal ExposedMethodGroup? Constructors { get; private set; }

    /// <summary>Lets scripts read these fields or properties.</summary>
    public LuaTypeExposure Read(params string[] names)
    {
        foreach (var name in names)
        {
            var (member, info) = ValueMember(name);
            if (info is PropertyInfo { GetMethod.IsPublic: not true })
            {
                throw new ArgumentException($"{Name}.{name} has no public getter", nameof(names));
            }

            member.Getter ??= MemberAccessorFactory.Getter(info);
        }

        return Changed();
    }

    /// <summary>Lets scripts assign these fields or properties (reading them needs <see cref="Read"/> as well).</summary>
    public LuaTypeExposure Write(params string[] names)
    {
        foreach (var name in names)
        {
            var (member, info) = ValueMember(name);
            var writable = info switch
            {
                FieldInfo field => !field.IsInitOnly && !field.IsLiteral,
                PropertyInfo property => property.SetMethod?.IsPublic == true,
                _ => false,
            };
            if (!writable)
            {
                throw new ArgumentException($"{Name}.{name} cannot be written", nameof(names));
            }

            member.Setter ??= MemberAccessorFactory.Setter(info);
            member.RefusesNil = RefusesNil(info);
        }

        return Changed();
    }

    public LuaTypeExposure ReadWrite(params string[] names) => Read(names).Write(names);

    /// <summary>A member of a class type declared without "?" must never be emptied by a script (a record's part, a list).</summary>
    private static bool RefusesNil(MemberInfo info)
    {
        var type = info is FieldInfo field ? field.FieldType : ((PropertyInfo)info).PropertyType;
        if (type.IsValueType || typeof(Delegate).IsAssignableFrom(type))
        {
            return false;
        }

        var nullability = new NullabilityInfoContext();
        var state = info is FieldInfo f ? nullability.Create(f).WriteState : nullability.Create((PropertyInfo)info).WriteState;
        return state == NullabilityState.NotNull;
    }

    /// <summary>Lets scripts call every public overload of these methods (ones with ref/out parameters or open generics excepted).</summary>
    public LuaTypeExposure Call(params string[] names)
    {
        foreach (var name in names)
        {
            var methods = Type.GetMember(name, MemberTypes.Method, PublicMembers)
                .Cast<MethodInfo>()
                .Where(IsCallable)
                .ToList();
            if (methods.Count == 0)
            {
                throw new ArgumentException($"{Name} has no public method '{name}' that scripts can call", nameof(names));
            }

            foreach (var method in methods)
            {
                var member = Member(name, method.IsStatic);
                if (member.IsValue)
                {
                    throw new ArgumentException($"{Name}.{name} is already exposed as a value", nameof(names));
                }

                member.Methods ??= new ExposedMethodGroup(Name, name, Type, method.IsStatic, _marshaller);
                member.Methods.Add(new ExposedOverload(
                    method.GetParameters(),
                    MemberAccessorFactory.Method(method),
                    method.ReturnType != typeof(void)));
            }
        }

        return Changed();
    }

    /// <summary>
    /// Puts a check in front of the already exposed method <paramref name="name"/>: it sees the call's
    /// arguments (the object first for an instance method's own, after conversion) and returns why the
    /// call is refused, or null to let it run.
    /// </summary>
    public LuaTypeExposure Refuse(string name, Func<object?[], string?> refusal)
    {
        var groups = _members.Values.Where(m => m.Name == name && m.Methods != null).Select(m => m.Methods!).ToList();
        if (groups.Count == 0)
        {
            throw new ArgumentException($"{Name}.{name} is not an exposed method", nameof(name));
        }

        foreach (var group in groups)
        {
            group.Refusal = refusal;
        }

        return this;
    }

    /// <summary>Lets scripts create objects through the public constructors: <c>Type.new(...)</c> or <c>Type(...)</c>.</summary>
    public LuaTypeExposure Construct()
    {
        if (Type.IsAbstract)
        {
            throw new ArgumentException($"{Name} is abstract or static and cannot be constructed");
        }

        var group = new ExposedMethodGroup(Name, "new", Type, isStatic: true, _marshaller);
        if (Type.IsValueType)
        {
            group.Add(new ExposedOverload([], MemberAccessorFactory.Constructor(Type, null), returnsValue: true));
        }

        foreach (var constructor in Type.GetConstructors().Where(c => !c.GetParameters().Any(p => p.ParameterType.IsByRef)))
        {
            group.Add(new ExposedOverload(
                constructor.GetParameters(),
                MemberAccessorFactory.Constructor(Type, constructor),
                returnsValue: true));
        }

        Constructors = group;
        return Changed();
    }

    /// <summary>Lets scripts use bracket access obj[key] through the type's indexer (writes too if <paramref name="writable"/>).</summary>
    public LuaTypeExposure Indexer(bool writable = false)
    {
        var property = Type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(p => p.GetIndexParameters().Length == 1 && p.GetMethod?.IsPublic == true)
            ?? throw new ArgumentException($"{Name} has no public one-key indexer");
        if (writable && property.SetMethod?.IsPublic != true)
        {
            throw new ArgumentException($"the indexer of {Name} cannot be written");
        }

        LuaExposure.RefuseReflection(property.PropertyType, $"{Name}[]");
        IndexAccess = new ExposedIndexer(Name, property, writable);
        return Changed();
    }

    /// <summary>Lets scripts walk the collection with pairs/ipairs and take its length with #.</summary>
    public LuaTypeExposure Enumerable()
    {
        if (!typeof(System.Collections.IEnumerable).IsAssignableFrom(Type))
        {
            throw new ArgumentException($"{Name} is not a collection");
        }

        IsEnumerable = true;
        return Changed();
    }

    /// <summary>Publishes the type's static table as a global, under <paramref name="name"/> or the type's own name.</summary>
    public LuaTypeExposure Global(string? name = null)
    {
        _owner.Env.Globals[name ?? Type.Name] = UserData.CreateStatic(Descriptor);
        return this;
    }

    private (ExposedMember Member, MemberInfo Info) ValueMember(string name)
    {
        var info = Type.GetMember(name, MemberTypes.Field | MemberTypes.Property, PublicMembers)
            .FirstOrDefault(m => m is FieldInfo || (m is PropertyInfo p && p.GetIndexParameters().Length == 0))
            ?? throw new ArgumentException($"{Name} has no public field or property '{name}'", nameof(name));
        var valueType = info is FieldInfo field ? field.FieldType : ((PropertyInfo)info).PropertyType;
        LuaExposure.RefuseReflection(valueType, $"{Name}.{name}");
        var isStatic = info is FieldInfo f ? f.IsStatic : MemberAccessorFactory.IsStatic((PropertyInfo)info);
        var member = Member(name, isStatic);
        if (member.Methods != null)
        {
            throw new ArgumentException($"{Name}.{name} is already exposed as a method", nameof(name));
        }

        member.ValueType = valueType;
        return (member, info);
    }

    private ExposedMember Member(string name, bool isStatic)
    {
        if (!_members.TryGetValue((name, isStatic), out var member))
        {
            member = new ExposedMember(Name, name, isStatic);
            _members.Add((name, isStatic), member);
        }

        return member;
    }

    private bool IsCallable(MethodInfo method)
    {
        if (method.ContainsGenericParameters || method.GetParameters().Any(p => p.ParameterType.IsByRef))
        {
            return false;
        }

        LuaExposure.RefuseReflection(method.ReturnType, $"{Name}.{method.Name}");
        return true;
    }

    private LuaTypeExposure Changed()
    {
        _owner.Touch();
        return this;
    }

    private static string FriendlyName(Type type)
    {
        if (!type.IsGenericType)
        {
            return type.Name;
        }

        var name = type.Name[..type.Name.IndexOf('`')];
        return $"{name}<{string.Join(",", type.GetGenericArguments().Select(FriendlyName))}>";
    }
}
