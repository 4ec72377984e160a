namespace Skyshot.Content.Battle.Fields;

/// <summary>The kind of place a battlefield paints: each has its own props on top of the shared sky, hills, ground and cliffs.</summary>
public enum FieldScenery
{
    Meadow,
    Fortress,
    Desert,
    Ice,
    Ruins,
    StormySea,
    Volcano,
}
