namespace Skyshot.Platform.Text;

/// <summary>A font file that cannot be used: missing, damaged, or of a kind the engine does not read.</summary>
public sealed class FontLoadException : Exception
{
    public FontLoadException(string message)
        : base(message)
    {
    }

    public FontLoadException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
