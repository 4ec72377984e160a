namespace Skyshot.Platform.Assets;

/// <summary>One named entry of a bundle file: where its data is and its CRC-32.</summary>
public readonly record struct BundleEntry(string Name, long Offset, int Length, uint Checksum);
