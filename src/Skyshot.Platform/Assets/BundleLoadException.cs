namespace Skyshot.Platform.Assets;

/// <summary>A bundle file that cannot be opened: missing, unreadable or damaged.</summary>
public sealed class BundleLoadException : AssetLoadException
{
    public BundleLoadException(string fileName, string problem, Exception? inner = null)
        : base($"cannot open bundle \"{fileName}\": {problem}", inner)
    {
        FileName = fileName;
        Problem = problem;
    }

    public string FileName { get; }

    /// <summary>What is wrong, e.g. "bad magic" or "checksum mismatch for entry 'system'".</summary>
    public string Problem { get; }
}
