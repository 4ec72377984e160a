/*
 * Supplies an enum stored as short, with a negative value among its members.
 */
namespace Skyshot.Platform.Tests.Codecs.Fixtures;

public enum Mood : short
{
    Calm,
    Angry,
    Sleepy = -3,
}
