namespace Skyshot.Platform.Assets;

/// <summary>An asset that cannot be had: unknown address, wrong type, damaged file. The message says which and why.</summary>
public class AssetLoadException : Exception
{
    public AssetLoadException(string message)
        : base(message)
    {
    }

    public AssetLoadException(string message, Exception? inner)
        : base(message, inner)
    {
    }
}
