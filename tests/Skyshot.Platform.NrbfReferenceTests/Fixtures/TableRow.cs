/*
 * Row of a TableContainer; ReferenceCodecs maps its members by hand.
 */
namespace Skyshot.Platform.NrbfReferenceTests.Fixtures;

[Serializable]
public sealed class TableRow
{
    public int Id;
    public string? Name;
    public int Weight;
    public string? Note;
}
