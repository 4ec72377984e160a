namespace Skyshot.Platform.Codecs;

/// <summary>
/// The one error a read of stored record data raises: the bytes are damaged or truncated, were
/// encrypted with another key, or hold a graph of another shape than the registered maps (a root of
/// another class, a missing member, a member of another type, an unregistered class).
/// </summary>
public sealed class NrbfFormatException : Exception
{
    public NrbfFormatException(string message)
        : base(message)
    {
    }

    public NrbfFormatException(string message, Exception? innerException)
        : base(message, innerException)
    {
    }
}
