/*
 * Gives DerivedRecord an inherited public field beside its own.
 */
namespace Skyshot.Platform.Tests.Codecs.Fixtures;

public class BaseRecord
{
    public int Id;
}
