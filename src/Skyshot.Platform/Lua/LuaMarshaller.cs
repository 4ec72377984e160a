/*
 * Decides how a value crosses between .NET and the scripts of one environment. Outbound, ToLua
 * matches the runtime type against a fixed list of plain and script types, then falls back to the
 * environment's exposure list and raises a script error when that has no entry either. Inbound,
 * TryFromLua branches on the script type and reports a score beside the result, so that candidate
 * parameters can be compared; FromLua wraps it for callers that want a value or an error. The only
 * state is the environment, which supplies the exposure list and is handed to the functions
 * created here.
 */
using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// Converts values between game code and scripts. Only plain values, script values and objects of
/// exposed types cross; anything else is refused rather than handed over as an opaque handle.
/// </summary>
internal sealed class LuaMarshaller
{
    /// <summary>Match strengths used to rank overloads; 0 means the value does not convert.</summary>
    public const int NoMatch = 0;
    public const int WeakMatch = 1;
    public const int GoodMatch = 2;
    /// <summary>
    /// Does not promise a lossless conversion: 2.9 scores this for int as well as for double, so
    /// the score alone cannot rank numeric overloads.
    /// </summary>
    public const int ExactMatch = 3;

    private readonly LuaEnv _env;

    public LuaMarshaller(LuaEnv env)
    {
        _env = env;
    }

    public DynValue ToLua(object? value)
    {
        switch (value)
        {
            case null:
                return DynValue.Nil;
            case DynValue dynValue:
                return dynValue;
            case string text:
                return DynValue.NewString(text);
            case bool flag:
                return DynValue.NewBoolean(flag);
            case int number:
                return DynValue.NewNumber(number);
            case float number:
                return DynValue.NewNumber(number);
            case double number:
                return DynValue.NewNumber(number);
            // Script numbers are doubles, so a long beyond 2^53 can lose precision:
            // 9007199254740993 arrives as 9007199254740992.
            case long number:
                return DynValue.NewNumber(number);
            case Enum enumValue:
                return DynValue.NewNumber(Convert.ToDouble(enumValue, System.Globalization.CultureInfo.InvariantCulture));
            case char character:
                return DynValue.NewString(character.ToString());
            case byte or sbyte or short or ushort or uint or ulong or decimal:
                return DynValue.NewNumber(Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture));
            case Table table:
                return DynValue.NewTable(table);
            case LuaTable handle:
                return DynValue.NewTable(handle.Table);
            case Closure closure:
                return DynValue.NewClosure(closure);
            case CallbackFunction callback:
                return DynValue.NewCallback(callback);
            case LuaFunction function:
                return function.Value;
            // A delegate that was made from a script function of this same environment goes back
            // as that function. Other delegates drop out of the switch to the exposure lookup
            // below.
            case Delegate callback when LuaDelegateFactory.OriginOf(callback) is { } origin && origin.Env == _env:
                return origin.Value;
        }

        // The lookup uses the object's runtime type, so an instance of an undeclared subclass is
        // still accepted through a declared base class or interface.
        var descriptor = _env.Expose.DescriptorFor(value.GetType())
            ?? throw new ScriptRuntimeException($"a value of type '{value.GetType().Name}' is not exposed to scripts");
        return UserData.Create(value, descriptor);
    }

    /// <summary>Converts <paramref name="value"/> to <paramref name="target"/> or raises a script error naming both.</summary>
    public object? FromLua(DynValue value, Type target, string what)
    {
        // Success must be read from the return value, not from the result: nil converts to null
        // for reference and nullable targets.
        if (TryFromLua(value, target, out var result, out _))
        {
            return result;
        }

        throw new ScriptRuntimeException(
            $"{what}: {LuaTypeNames.Describe(target)} expected, got {value.Type.ToLuaTypeString()}");
    }

    /// <summary>
    /// On a false return the result is null and the score is NoMatch, whichever branch refused the
    /// value.
    /// </summary>
    public bool TryFromLua(DynValue value, Type target, out object? result, out int score)
    {
        result = null;
        score = NoMatch;
        // Must stay ahead of the nil test and the switch: a DynValue target takes nil unchanged,
        // and also takes kinds such as coroutines that the switch refuses.
        if (target == typeof(DynValue))
        {
            result = value;
            score = ExactMatch;
            return true;
        }

        var underlying = Nullable.GetUnderlyingType(target);
        if (value.IsNil())
        {
            if (target.IsValueType && underlying == null)
            {
                return false;
            }

            score = GoodMatch;
            return true;
        }

        // With nil handled, int? can be treated as int, because a boxed int also unboxes to int?.
        target = underlying ?? target;
        switch (value.Type)
        {
            case DataType.Boolean:
                return Accept(target == typeof(bool), value.Boolean, ExactMatch, target, out result, out score);
            case DataType.Number:
                return TryNumber(value.Number, target, out result, out score);
            case DataType.String:
                // Scores below ExactMatch so that a string overload wins for "a". An empty or
                // longer string falls through and is refused for char.
                if (target == typeof(char) && value.String.Length == 1)
                {
                    return Accept(true, value.String[0], GoodMatch, target, out result, out score);
                }

                return Accept(target == typeof(string), value.String, ExactMatch, target, out result, out score);
            case DataType.Table:
                if (target == typeof(LuaTable))
                {
                    return Accept(true, new LuaTable(value.Table), ExactMatch, target, out result, out score);
                }

                return Accept(target == typeof(Table), value.Table, ExactMatch, target, out result, out score);
            case DataType.Function:
            case DataType.ClrFunction:
                return TryFunction(value, target, out result, out score);
            case DataType.UserData:
                var instance = value.UserData.Object;
                // Userdata without an instance is refused here, even when the target is object.
                if (instance != null && target.IsInstanceOfType(instance))
                {
                    result = instance;
                    score = instance.GetType() == target ? ExactMatch : GoodMatch;
                    return true;
                }

                return false;
            default:
                return false;
        }
    }

    /// <summary>
    /// Takes <paramref name="value"/> when it fits the parameter exactly, or as a plain object when the
    /// parameter is <see cref="object"/> (a weaker match, so typed overloads win).
    /// </summary>
    private static bool Accept(bool fits, object value, int fitScore, Type target, out object? result, out int score)
    {
        if (fits)
        {
            result = value;
            score = fitScore;
            return true;
        }

        if (target == typeof(object))
        {
            result = value;
            score = WeakMatch;
            return true;
        }

        result = null;
        score = NoMatch;
        return false;
    }

    private static bool TryNumber(double number, Type target, out object? result, out int score)
    {
        score = ExactMatch;
        // Has to precede the switch, since GetTypeCode reports an enum's underlying type and would
        // yield a plain number. The fraction is cut off, and the number need not match a named
        // member.
        if (target.IsEnum)
        {
            result = Enum.ToObject(target, (long)number);
            score = GoodMatch;
            return true;
        }

        // Each arm boxes its own type. In-range fractions are truncated toward zero (2.9 becomes 2
        // for int), while 300 for byte fails its range test and gives null.
        result = Type.GetTypeCode(target) switch
        {
            TypeCode.Double => number,
            TypeCode.Single => (float)number,
            TypeCode.Int32 when InRange(number, int.MinValue, int.MaxValue) => (int)number,
            TypeCode.Int64 when InRange(number, long.MinValue, long.MaxValue) => (long)number,
            TypeCode.Int16 when InRange(number, short.MinValue, short.MaxValue) => (short)number,
            TypeCode.Byte when InRange(number, byte.MinValue, byte.MaxValue) => (byte)number,
            TypeCode.SByte when InRange(number, sbyte.MinValue, sbyte.MaxValue) => (sbyte)number,
            TypeCode.UInt16 when InRange(number, ushort.MinValue, ushort.MaxValue) => (ushort)number,
            TypeCode.UInt32 when InRange(number, uint.MinValue, uint.MaxValue) => (uint)number,
            TypeCode.UInt64 when InRange(number, ulong.MinValue, ulong.MaxValue) => (ulong)number,
            TypeCode.Decimal when InRange(number, (double)decimal.MinValue, (double)decimal.MaxValue) => (decimal)number,
            _ => null,
        };
        if (result != null)
        {
            return true;
        }

        // Reached by out-of-range numbers and non-numeric targets; only an object target still
        // succeeds, receiving the double as a weak match.
        return Accept(false, number, NoMatch, target, out result, out score);
    }

    /// <summary>
    /// NaN fails both comparisons, so it is refused for the integer and decimal targets but still
    /// passes as double or float.
    /// </summary>
    private static bool InRange(double number, double min, double max) => number >= min && number <= max;

    private bool TryFunction(DynValue value, Type target, out object? result, out int score)
    {
        if (target == typeof(LuaFunction) || target == typeof(object))
        {
            result = new LuaFunction(_env, value, "function");
            score = target == typeof(object) ? WeakMatch : ExactMatch;
            return true;
        }

        if (typeof(Delegate).IsAssignableFrom(target))
        {
            result = LuaDelegateFactory.Create(target, new LuaFunction(_env, value, "callback"));
            // The factory can return null for a delegate type, which counts as a failed conversion
            // rather than a null argument.
            score = result != null ? ExactMatch : NoMatch;
            return result != null;
        }

        result = null;
        score = NoMatch;
        return false;
    }
}
