/*
 * Row of a TextContainer, made of nullable strings only.
 */
namespace Skyshot.Platform.NrbfReferenceTests.Fixtures;

[Serializable]
public sealed class TextRow
{
    public string? Id;
    public string? Cn;
    public string? En;
}
