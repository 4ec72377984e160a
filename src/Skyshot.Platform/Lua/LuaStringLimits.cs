using System.Text;
using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// Bounds the library functions that do a lot of work inside one call, where the watchdog cannot
/// step in because no script instruction runs: building a long string (rep, table.concat, format,
/// gsub) and matching a pattern over a long subject. Each is checked before it starts, so a call
/// stays within about a tenth of a second and tens of megabytes; past that it is a script error.
/// </summary>
internal static class LuaStringLimits
{
    /// <summary>The longest string one library call builds (16 M characters, 32 MB).</summary>
    public const long MaxBuiltLength = 1 << 24;

    /// <summary>The longest subject a pattern function searches (the matcher allocates about 100 bytes a character).</summary>
    public const int MaxPatternSubjectLength = 1 << 18;

    private const int FormattedNumberLength = 100;

    private static readonly string[] PatternFunctions = ["find", "match", "gmatch", "gsub"];

    public static void Apply(Table globals)
    {
        if (globals.Get("string").Table is { } strings)
        {
            strings["rep"] = DynValue.NewCallback(Repeat, "rep");
            foreach (var name in PatternFunctions)
            {
                Guard(strings, name, (args, functionName) => CheckPatternCall(args, functionName));
            }

            Guard(strings, "format", CheckFormat);
        }

        if (globals.Get("table").Table is { } tables)
        {
            Guard(tables, "concat", CheckConcat);
        }
    }

    /// <summary>Puts a check in front of the library function <paramref name="name"/> of <paramref name="library"/>.</summary>
    private static void Guard(Table library, string name, Action<CallbackArguments, string> check)
    {
        var original = library.Get(name);
        if (original.Type != DataType.ClrFunction)
        {
            return;
        }

        var call = original.Callback.ClrCallback;
        library[name] = DynValue.NewCallback(
            (context, args) =>
            {
                check(args, name);
                return call(context, args);
            },
            name);
    }

    private static void CheckPatternCall(CallbackArguments args, string name)
    {
        if (args.Count > 0 && args[0].Type == DataType.String && args[0].String.Length > MaxPatternSubjectLength)
        {
            throw new ScriptRuntimeException(
                $"bad argument #1 to '{name}' (a subject of {args[0].String.Length} characters is longer than the {MaxPatternSubjectLength} a pattern may search)");
        }

        if (name == "gsub" && args.Count > 2 && args[0].Type == DataType.String)
        {
            var bound = GsubResultBound(args[0].String.Length, args[2], args.Count > 3 ? args[3] : DynValue.Nil);
            Refuse(bound, name);
        }
    }

    /// <summary>
    /// The most gsub can build: the subject, plus for every match the replacement's literal text and
    /// each capture it names; matches never overlap, so one capture named in every match adds at most
    /// the subject's length.
    /// </summary>
    private static double GsubResultBound(int subjectLength, DynValue replacement, DynValue limit)
    {
        double matches = subjectLength + 1;
        if (limit.Type == DataType.Number)
        {
            matches = Math.Clamp(Math.Floor(limit.Number), 0, matches);
        }

        switch (replacement.Type)
        {
            case DataType.String or DataType.Number:
                var text = replacement.CastToString() ?? string.Empty;
                var escapes = text.Count(c => c == '%');
                return subjectLength + (matches * (text.Length - escapes)) + ((double)escapes * subjectLength);
            case DataType.Table when replacement.Table.MetaTable == null:
                var longest = replacement.Table.Values.Where(v => v.Type == DataType.String).Select(v => v.String.Length).DefaultIfEmpty(0).Max();
                return subjectLength + (matches * longest);
            default:
                // A function (or a table with metamethods) runs script code for every match, under the watchdog.
                return subjectLength;
        }
    }

    private static void CheckConcat(CallbackArguments args, string name)
    {
        if (args.Count == 0 || args[0].Type != DataType.Table)
        {
            return;
        }

        var table = args[0].Table;
        var separator = args.Count > 1 && args[1].Type is DataType.String or DataType.Number ? args[1].CastToString()!.Length : 0;
        var first = args.Count > 2 && args[2].Type == DataType.Number ? args[2].Number : 1;
        var last = args.Count > 3 && args[3].Type == DataType.Number ? args[3].Number : table.Length;
        if (last - first + 1 > MaxBuiltLength)
        {
            Refuse(last - first + 1, name);
        }

        double total = 0;
        for (var i = first; i <= last; i++)
        {
            var item = table.Get(i);
            total += (item.Type == DataType.String ? item.String.Length : FormattedNumberLength) + separator;
            Refuse(total, name);
        }
    }

    private static void CheckFormat(CallbackArguments args, string name)
    {
        if (args.Count == 0 || args[0].Type != DataType.String)
        {
            return;
        }

        double total = args[0].String.Length;
        for (var i = 1; i < args.Count; i++)
        {
            total += args[i].Type == DataType.String ? args[i].String.Length : FormattedNumberLength;
        }

        Refuse(total, name);
    }

    private static void Refuse(double length, string name)
    {
        if (length > MaxBuiltLength)
        {
            throw new ScriptRuntimeException($"bad argument to '{name}' (a string of {length:0} characters is longer than the {MaxBuiltLength} allowed)");
        }
    }

    private static DynValue Repeat(ScriptExecutionContext context, CallbackArguments args)
    {
        var text = args.AsType(0, "rep", DataType.String, allowNil: false).String;
        var count = (long)Math.Max(0, Math.Floor(args.AsType(1, "rep", DataType.Number, allowNil: false).Number));
        var separator = args.Count > 2 && !args[2].IsNil() ? args.AsType(2, "rep", DataType.String).String : string.Empty;
        if (count == 0)
        {
            return DynValue.NewString(string.Empty);
        }

        var length = ((double)text.Length * count) + ((double)separator.Length * (count - 1));
        Refuse(length, "rep");
        var builder = new StringBuilder((int)length);
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
            {
                builder.Append(separator);
            }

            builder.Append(text);
        }

        return DynValue.NewString(builder.ToString());
    }
}
