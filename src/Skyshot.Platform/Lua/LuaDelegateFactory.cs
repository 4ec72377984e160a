using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Skyshot.Platform.Lua;

/// <summary>
/// Builds game-side delegates (Action, Action&lt;T&gt;, Func&lt;...&gt; or any delegate type without
/// ref parameters) that call a script function. The wrapper for each delegate type is compiled once.
/// </summary>
internal static class LuaDelegateFactory
{
    private static readonly ConcurrentDictionary<Type, Func<LuaFunction, Delegate>?> Factories = new();

    // Lets a delegate made here go back to scripts as the function it wraps, so it still compares equal.
    private static readonly ConditionalWeakTable<Delegate, LuaFunction> Origins = new();

    private static readonly MethodInfo CallMethod =
        typeof(LuaFunction).GetMethod(nameof(LuaFunction.Call), [typeof(object[])])!;

    private static readonly MethodInfo InvokeMethod =
        typeof(LuaFunction).GetMethod(nameof(LuaFunction.Invoke))!;

    /// <summary>A delegate of <paramref name="delegateType"/> calling <paramref name="function"/>, or null for unsupported shapes.</summary>
    public static Delegate? Create(Type delegateType, LuaFunction function)
    {
        var created = Factories.GetOrAdd(delegateType, Build)?.Invoke(function);
        if (created != null)
        {
            Origins.AddOrUpdate(created, function);
        }

        return created;
    }

    /// <summary>The script function behind a delegate made by <see cref="Create"/>.</summary>
    public static LuaFunction? OriginOf(Delegate candidate) => Origins.TryGetValue(candidate, out var function) ? function : null;

    private static Func<LuaFunction, Delegate>? Build(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke");
        if (delegateType.IsAbstract || invoke == null || invoke.GetParameters().Any(p => p.ParameterType.IsByRef))
        {
            return null;
        }

        var function = Expression.Parameter(typeof(LuaFunction), "function");
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        Expression arguments = parameters.Length == 0
            ? Expression.Constant(Array.Empty<object?>())
            : Expression.NewArrayInit(typeof(object), parameters.Select(p => Expression.Convert(p, typeof(object))));
        Expression body = invoke.ReturnType == typeof(void)
            ? Expression.Call(function, CallMethod, arguments)
            : Expression.Call(function, InvokeMethod.MakeGenericMethod(invoke.ReturnType), arguments);
        var wrapper = Expression.Lambda(delegateType, body, parameters);
        return Expression.Lambda<Func<LuaFunction, Delegate>>(wrapper, function).Compile();
    }
}
