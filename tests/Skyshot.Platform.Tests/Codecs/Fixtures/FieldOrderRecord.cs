/*
 * Declares fields out of alphabetical order, with a NonSerialized one in between.
 */
namespace Skyshot.Platform.Tests.Codecs.Fixtures;

public sealed class FieldOrderRecord
{
    public int Zeta;

    [NonSerialized]
    public int Skipped;

    public string? Alpha;
    public Mood Middle;
}
