namespace Skyshot.Platform.Tests.Codecs.Fixtures;

/// <summary>
/// Written under the stream name of <see cref="CollectionsHolder"/>, with lists and dictionaries
/// forged from plain records so their inner state can be made inconsistent.
/// </summary>
public sealed class ForgedCollectionsHolder
{
    public ForgedList? Numbers;
    public ForgedDictionary<ForgedIntPair>? Scores;
    public ForgedDictionary<ForgedStringPair>? Named;
    public ForgedMood Mood;
}
