using System.Linq.Expressions;
using System.Reflection;

namespace Skyshot.Platform.Lua;

/// <summary>
/// Compiles the accessors of exposed members, so script calls into game code cost a delegate call
/// instead of a reflective invoke. Each is compiled on its first use: the game exposes hundreds of
/// members and a run touches few, so compiling them all up front would only slow the start. Boxed
/// structs are reached in place, so a script writing a field or calling a mutating method changes
/// the boxed value it holds.
/// </summary>
internal static class MemberAccessorFactory
{
    public static Func<object?, object?> Getter(MemberInfo member)
    {
        Func<object?, object?>? compiled = null;
        return target => (compiled ??= CompileGetter(member))(target);
    }

    public static Action<object?, object?> Setter(MemberInfo member)
    {
        Action<object?, object?>? compiled = null;
        return (target, value) => (compiled ??= CompileSetter(member))(target, value);
    }

    public static Func<object?, object?[], object?> Method(MethodInfo method)
    {
        Func<object?, object?[], object?>? compiled = null;
        return (target, args) => (compiled ??= CompileMethod(method))(target, args);
    }

    /// <summary>A constructor as an invoker that ignores its target; null <paramref name="constructor"/> means a struct's default value.</summary>
    public static Func<object?, object?[], object?> Constructor(Type type, ConstructorInfo? constructor)
    {
        Func<object?, object?[], object?>? compiled = null;
        return (target, args) => (compiled ??= CompileConstructor(type, constructor))(target, args);
    }

    private static Func<object?, object?> CompileGetter(MemberInfo member)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var access = Access(member, target);
        var body = Expression.Convert(access, typeof(object));
        return Expression.Lambda<Func<object?, object?>>(body, target).Compile();
    }

    private static Action<object?, object?> CompileSetter(MemberInfo member)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var access = Access(member, target);
        var body = Expression.Assign(access, Expression.Convert(value, access.Type));
        return Expression.Lambda<Action<object?, object?>>(body, target, value).Compile();
    }

    private static Func<object?, object?[], object?> CompileMethod(MethodInfo method)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var args = Expression.Parameter(typeof(object?[]), "args");
        var instance = method.IsStatic ? null : Instance(target, method.DeclaringType!);
        var call = Expression.Call(instance, method, Arguments(method.GetParameters(), args));
        Expression body = method.ReturnType == typeof(void)
            ? Expression.Block(call, Expression.Constant(null, typeof(object)))
            : Expression.Convert(call, typeof(object));
        return Expression.Lambda<Func<object?, object?[], object?>>(body, target, args).Compile();
    }

    private static Func<object?, object?[], object?> CompileConstructor(Type type, ConstructorInfo? constructor)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var args = Expression.Parameter(typeof(object?[]), "args");
        Expression creation = constructor == null
            ? Expression.New(type)
            : Expression.New(constructor, Arguments(constructor.GetParameters(), args));
        var body = Expression.Convert(creation, typeof(object));
        return Expression.Lambda<Func<object?, object?[], object?>>(body, target, args).Compile();
    }

    private static IEnumerable<Expression> Arguments(ParameterInfo[] parameters, ParameterExpression args) =>
        parameters.Select((p, i) => (Expression)Expression.Convert(
            Expression.ArrayIndex(args, Expression.Constant(i)), p.ParameterType));

    private static Expression Access(MemberInfo member, ParameterExpression target) => member switch
    {
        PropertyInfo property => Expression.Property(
            IsStatic(property) ? null : Instance(target, property.DeclaringType!), property),
        FieldInfo field => Expression.Field(field.IsStatic ? null : Instance(target, field.DeclaringType!), field),
        _ => throw new ArgumentException($"'{member.Name}' is neither a field nor a property", nameof(member)),
    };

    private static Expression Instance(ParameterExpression target, Type declaringType) =>
        declaringType.IsValueType ? Expression.Unbox(target, declaringType) : Expression.Convert(target, declaringType);

    public static bool IsStatic(PropertyInfo property) =>
        (property.GetMethod ?? property.SetMethod)?.IsStatic ?? false;
}
