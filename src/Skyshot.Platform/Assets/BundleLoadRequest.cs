namespace Skyshot.Platform.Assets;

/// <summary>An asynchronous bundle open; <see cref="AssetBundle"/> is null until it succeeds.</summary>
public sealed class BundleLoadRequest : AssetHandle<AssetBundle>
{
    internal BundleLoadRequest(string description, Func<AssetBundle> open)
        : base(description, open)
    {
    }

    public AssetBundle? AssetBundle => Result;
}
