/*
 * Wraps a dictionary of rows keyed by int, which may be null.
 */
namespace Skyshot.Platform.NrbfReferenceTests.Fixtures;

[Serializable]
public sealed class TableContainer
{
    public Dictionary<int, TableRow>? Dic;
}
