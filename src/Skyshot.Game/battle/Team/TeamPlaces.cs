using System.Numerics;

namespace Skyshot.Game.Battle.Team;

/// <summary>Where the heroes of each side stand, in the local space of the side's parent.</summary>
public static class TeamPlaces
{
    public static readonly Vector2 PlayerAttacker = new(-4.88f, -3f);

    public static readonly Vector2[] PlayerAssistants = [new(-4.88f, -0.78f), new(-4.88f, 1.44f), new(-4.88f, 3.66f)];

    public static readonly Vector2 PlayerReplicationOffset = new(1f, 1.45f);

    public static readonly Vector2 AIAttacker = new(4.88f, -3f);

    public static readonly Vector2[] AIAssistants = [new(4.88f, -0.78f), new(4.88f, 1.44f), new(4.88f, 3.66f)];

    public static readonly Vector2 AIReplicationOffset = new(-1f, 1.45f);
}
