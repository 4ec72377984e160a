namespace Skyshot.Platform.Input;

/// <summary>A malformed input script; the message names the line.</summary>
public sealed class InputScriptException(int line, string message) : Exception($"input script line {line}: {message}")
{
    public int Line { get; } = line;
}
