/*
 * Gathers scalars, text, dates, an enum, nested records and collections in one class, so a single
 * round trip covers them together.
 */
namespace Skyshot.Platform.Tests.Codecs.Fixtures;

/// <summary>One member of every kind a record may hold.</summary>
public sealed class EveryKindRecord
{
    public bool Flag;
    public byte Small;
    public int Count;
    public long Big;
    public float Ratio;
    public double Precise;
    public string? Text;
    public DateTime When;
    public TimeSpan Span;
    public Mood Mood;
    public ChildRecord? Child;
    public List<int>? Numbers;
    public List<string>? Words;
    public List<Mood>? Moods;
    public List<ChildRecord>? Children;
    /// <summary>
    /// A list of lists is among the supported kinds, whereas the jagged int[][] is listed in
    /// UnsupportedMembersRecord.
    /// </summary>
    public List<List<int>>? Rows;
    public int[]? Values;
    public ChildRecord[]? ChildArray;
    public Dictionary<int, ChildRecord>? ById;
    public Dictionary<string, ChildRecord>? ByName;
    public Dictionary<Mood, string>? ByMood;
}
