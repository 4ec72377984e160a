/*
 * Wraps a dictionary of text rows keyed by string.
 */
namespace Skyshot.Platform.NrbfReferenceTests.Fixtures;

[Serializable]
public sealed class TextContainer
{
    public Dictionary<string, TextRow>? Dic;
}
