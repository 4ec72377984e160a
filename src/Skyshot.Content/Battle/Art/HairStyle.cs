/*
 * Names the hair shapes; Short is zero, the enum's default.
 */
namespace Skyshot.Content.Battle.Art;

public enum HairStyle
{
    Short,
    Long,
    Ponytail,
    Spiky,
    Bald,
    Bun,
}
