using Skyshot.Platform;

namespace Skyshot.Content.Battle.Fields;

/// <summary>The palette and props of one battlefield, and its weather: drifting particles over the scene.</summary>
public sealed record FieldLook(
    string Name,
    FieldScenery Scenery,
    Color SkyTop,
    Color SkyBottom,
    Color Sun,
    Color Far,
    Color Mid,
    Color GroundTop,
    Color GroundBottom,
    Color RockLight,
    Color RockDark,
    Color Cover,
    Color Accent,
    Color Weather,
    float WeatherRate,
    float WeatherFall);
