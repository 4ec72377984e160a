/*
 * Gives the shapes an enum stored as a byte, not an int.
 */
namespace Skyshot.Platform.NrbfReferenceTests.Fixtures;

/// <summary>
/// Rare is 1, while Epic at 200 lies beyond the signed byte range.
/// </summary>
public enum Grade : byte
{
    Common,
    Rare,
    Epic = 200,
}
