namespace Skyshot.Game.Tests.Core;

/// <summary>A record class for the XML reader tests: an int key, a text, an int and a field of a type the reader leaves alone.</summary>
public sealed class SampleRecord
{
    public int Id;
    public string Name = "unset";
    public int Count;
    public float Ratio;
}
