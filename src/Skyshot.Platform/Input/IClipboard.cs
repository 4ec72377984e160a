namespace Skyshot.Platform.Input;

/// <summary>The system clipboard, as far as the host can reach it.</summary>
public interface IClipboard
{
    string? GetText();

    void SetText(string text);
}
