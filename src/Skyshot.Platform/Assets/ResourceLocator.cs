namespace Skyshot.Platform.Assets;

/// <summary>A set of addresses that a catalog update made known.</summary>
public sealed record ResourceLocator(string Id, IReadOnlyList<string> Keys);
