/*
 * Groups the collections and enum whose stored form ForgedCollectionsHolder imitates.
 */
namespace Skyshot.Platform.Tests.Codecs.Fixtures;

public sealed class CollectionsHolder
{
    public List<int>? Numbers;
    public Dictionary<int, int>? Scores;
    public Dictionary<string, int>? Named;
    public Mood Mood;
}
