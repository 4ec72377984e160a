/*
 * Small record that other fixtures nest, share and put in collections.
 */
namespace Skyshot.Platform.NrbfReferenceTests.Fixtures;

[Serializable]
public sealed class ProfileRecord
{
    public string? Name;
    public int Exp;
    public int HeadId;
}
