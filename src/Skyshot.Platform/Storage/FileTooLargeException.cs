namespace Skyshot.Platform.Storage;

/// <summary>A file far larger than any of its kind: read as damaged without being decoded.</summary>
public sealed class FileTooLargeException : IOException
{
    public FileTooLargeException(string path, long length, long maxBytes)
        : base($"it is {length:N0} bytes, more than the {maxBytes:N0} a file of its kind can be")
    {
        Path = path;
        Length = length;
    }

    public string Path { get; }

    public long Length { get; }
}
