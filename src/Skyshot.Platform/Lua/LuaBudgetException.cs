using MoonSharp.Interpreter.Debugging;

namespace Skyshot.Platform.Lua;

/// <summary>
/// Ends a call into the scripts that broke one of the watchdog's budgets. It deliberately does not
/// derive from the runtime's own exceptions: pcall and xpcall only catch those, so a script cannot
/// catch this one, and no error handler of the script runs once a budget has tripped.
/// </summary>
internal sealed class LuaBudgetException : Exception
{
    public LuaBudgetException(string reason, string? chunkName, int line)
        : base(reason)
    {
        ChunkName = chunkName;
        Line = line;
    }

    /// <summary>The chunk whose instruction was about to run when the budget tripped, when the runtime knew it.</summary>
    public string? ChunkName { get; }

    /// <summary>1-based line of that instruction, or 0.</summary>
    public int Line { get; }

    public static LuaBudgetException At(string reason, SourceRef? place, Func<int, string?> chunkName) =>
        place == null || place.IsClrLocation
            ? new LuaBudgetException(reason, null, 0)
            : new LuaBudgetException(reason, chunkName(place.SourceIdx), place.FromLine);
}
