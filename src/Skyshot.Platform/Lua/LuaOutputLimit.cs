namespace Skyshot.Platform.Lua;

/// <summary>
/// Bounds what scripts write to the log with <c>print</c>: each line is cut to a fixed length, one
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

    public void Print(string text)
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
        Log.Info("[lua] " + (text.Length > MaxLineLength ? text[..MaxLineLength] + "…" : text));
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
