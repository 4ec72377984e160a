/*
 * Gathers lists, arrays and dictionaries over primitives, strings, enums and records in one
 * serializable graph, with null as the starting value of each field.
 */
namespace Skyshot.Platform.NrbfReferenceTests.Fixtures;

[Serializable]
public sealed class CollectionBag
{
    public List<int>? Numbers;
    /// <summary>
    /// Repeats the type of Numbers, so a stream holds two lists of one class and, when both are
    /// empty, one shared backing array.
    /// </summary>
    public List<int>? MoreNumbers;
    public List<string>? Words;
    public List<float>? Ratios;
    public List<bool>? Flags;
    public List<DateTime>? Dates;
    public List<Grade>? Grades;
    public List<ProfileRecord>? Profiles;
    public List<List<int>>? Nested;
    public int[]? NumberArray;
    public byte[]? Bytes;
    public string[]? WordArray;
    public TimeSpan[]? Spans;
    public ProfileRecord[]? ProfileArray;
    public Language[]? Languages;
    public Dictionary<int, int>? Scores;
    public Dictionary<string, string>? Texts;
    public Dictionary<Language, int>? ByLanguage;
    public Dictionary<int, List<int>>? Groups;
    public Dictionary<string, ProfileRecord>? ByName;
    public Dictionary<int, ProfileRecord>? Empty;
}
