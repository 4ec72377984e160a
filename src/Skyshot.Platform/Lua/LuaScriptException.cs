using System.Text.RegularExpressions;
using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// The one exception a failing script surfaces as, whether it failed to compile, raised an error,
/// or broke inside game code it called. The message reads "chunk:line: text" like stock Lua; a text
/// longer than <see cref="MaxMessageLength"/> (a script can raise any string) is cut, so one error
/// cannot write megabytes into the log.
/// </summary>
public sealed partial class LuaScriptException : Exception
{
    public const int MaxMessageLength = 1000;

    public LuaScriptException(string chunkName, int line, string scriptMessage, Exception? innerException = null)
        : base(Format(Cut(chunkName, 200), line, Cut(scriptMessage, MaxMessageLength)), innerException)
    {
        ChunkName = Cut(chunkName, 200);
        Line = line;
        ScriptMessage = Cut(scriptMessage, MaxMessageLength);
    }

    /// <summary>True when the watchdog stopped the call (a budget of instructions, memory or nesting ran out).</summary>
    public bool IsBudgetTrip => InnerException is LuaBudgetException;

    /// <summary>Name of the chunk (script) the error was raised in.</summary>
    public string ChunkName { get; }

    /// <summary>1-based line of the error, or 0 when the runtime could not place it.</summary>
    public int Line { get; }

    /// <summary>The error text without its location.</summary>
    public string ScriptMessage { get; }

    /// <summary>
    /// Wraps whatever escaped a call into the script runtime. <paramref name="fallbackChunk"/> names the
    /// chunk or function that was being run, used when the runtime gave no location.
    /// </summary>
    internal static LuaScriptException From(Exception exception, string fallbackChunk)
    {
        // A library function that called back into a script may have wrapped the watchdog's stop in its own exception.
        for (var inner = exception.InnerException; inner != null && exception is not LuaScriptException; inner = inner.InnerException)
        {
            if (inner is LuaBudgetException stop)
            {
                exception = stop;
                break;
            }
        }

        switch (exception)
        {
            case LuaScriptException script:
                return script;
            case LuaBudgetException budget:
                return new LuaScriptException(budget.ChunkName ?? fallbackChunk, budget.Line, budget.Message, budget);
            case HostCallException { InnerException: LuaScriptException { Line: > 0 } nested }:
                // Game code called back into a script that failed there: the deepest script location is the useful one.
                return nested;
            case InterpreterException interpreter:
                var text = interpreter.DecoratedMessage ?? interpreter.Message;
                var cause = interpreter is HostCallException ? interpreter.InnerException : interpreter;
                var match = LocationPattern().Match(text);
                return match.Success
                    ? new LuaScriptException(
                        match.Groups["chunk"].Value,
                        int.Parse(match.Groups["line"].Value, System.Globalization.CultureInfo.InvariantCulture),
                        match.Groups["text"].Value,
                        cause)
                    : new LuaScriptException(fallbackChunk, 0, text, cause);
            default:
                return new LuaScriptException(fallbackChunk, 0, exception.Message, exception);
        }
    }

    private static string Cut(string text, int length) => text.Length > length ? text[..length] + "…" : text;

    private static string Format(string chunkName, int line, string message) =>
        line > 0 ? $"{chunkName}:{line}: {message}" : $"{chunkName}: {message}";

    [GeneratedRegex(@"^(?<chunk>.*?):(?<line>\d+): (?<text>.*)$", RegexOptions.Singleline)]
    private static partial Regex LocationPattern();
}
