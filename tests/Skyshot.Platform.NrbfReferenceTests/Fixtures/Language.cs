/*
 * Gives the shapes an enum with the default int storage; Cn is 0.
 */
namespace Skyshot.Platform.NrbfReferenceTests.Fixtures;

public enum Language
{
    Cn,
    En,
}
