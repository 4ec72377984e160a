namespace Skyshot.Platform.Input;

/// <summary>A clipboard held in memory: the headless host's, and the fallback when the system's is unreachable.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string? _text;

    public string? GetText() => _text;

    public void SetText(string text) => _text = text;
}
