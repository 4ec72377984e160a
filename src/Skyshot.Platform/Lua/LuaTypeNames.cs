/*
 * Turns a C# parameter type into the word a script author knows, falling back to the C# name when
 * no Lua kind fits.
 */
namespace Skyshot.Platform.Lua;

/// <summary>How a parameter type reads in a script error: the Lua kind of value it takes.</summary>
internal static class LuaTypeNames
{
    public static string Describe(Type type)
    {
        // Unwrapped first, so int? reads as "number" just like int.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // IsPrimitive also covers bool and char, which have their own cases below; decimal is not
        // primitive.
        if (type.IsEnum || (type.IsPrimitive && type != typeof(bool) && type != typeof(char)) || type == typeof(decimal))
        {
            return "number";
        }

        if (type == typeof(string) || type == typeof(char))
        {
            return "string";
        }

        if (type == typeof(bool))
        {
            return "boolean";
        }

        if (type == typeof(MoonSharp.Interpreter.Table))
        {
            return "table";
        }

        if (type == typeof(LuaFunction) || typeof(Delegate).IsAssignableFrom(type))
        {
            return "function";
        }

        return type.Name;
    }
}
