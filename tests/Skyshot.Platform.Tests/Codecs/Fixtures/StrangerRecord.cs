/*
 * Serves as a class that CreateMainRegistry does not register.
 */
namespace Skyshot.Platform.Tests.Codecs.Fixtures;

public sealed class StrangerRecord
{
    public string? Name;
}
