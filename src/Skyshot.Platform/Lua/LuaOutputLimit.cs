using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// Bounds what scripts write to the log with <c>print</c> and the <c>Log</c> table: each line is cut to a fixed length, one
/// call into the scripts may print a fixed number of lines and the whole run a larger one, so a
/// script printing in a loop cannot fill the disk. The first line dropped says so.
/// </summary>
internal sealed class LuaOutputLimit
{
    public const int MaxLineLength = 1000;
    public const int MaxLinesPerCall = 100;
    public const int MaxLinesPerRun = 5000;

    private int _linesThisCall;
    private int _linesThisRun;
    private bool _toldThisCall;
    private bool _toldThisRun;

    /// <summary>A new call into the scripts starts.</summary>
    public void NewCall()
    {
        _linesThisCall = 0;
        _toldThisCall = false;
    }

    public void Print(string text) => Write("[lua] " + text, Log.Info);

    /// <summary>The script-side <c>Log</c> table: Info, Warning and Error, bounded like <c>print</c>.</summary>
    public Table CreateLogTable(Script script)
    {
        var table = new Table(script);
        table["Info"] = Writer(Log.Info, "Info");
        table["Warning"] = Writer(Log.Warning, "Warning");
        table["Error"] = Writer(Log.Error, "Error");
        return table;
    }

    private DynValue Writer(Action<string> sink, string name) =>
        DynValue.NewCallback(
            (_, args) =>
            {
                Write(string.Join(" ", Enumerable.Range(0, args.Count).Select(i => args[i].ToPrintString())), sink);
                return DynValue.Void;
            },
            name);

    private void Write(string text, Action<string> sink)
    {
        if (_linesThisRun >= MaxLinesPerRun)
        {
            Tell(ref _toldThisRun, $"[lua] more than {MaxLinesPerRun} printed lines; scripts print nothing more in this run");
            return;
        }

        if (_linesThisCall >= MaxLinesPerCall)
        {
            Tell(ref _toldThisCall, $"[lua] more than {MaxLinesPerCall} printed lines in one call; the rest of this call's output is dropped");
            return;
        }

        _linesThisCall++;
        _linesThisRun++;
        sink(text.Length > MaxLineLength ? text[..MaxLineLength] + "…" : text);
    }

    private static void Tell(ref bool told, string line)
    {
        if (!told)
        {
            told = true;
            Log.Warning(line);
        }
    }
}
