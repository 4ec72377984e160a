namespace Skyshot.Game.Meta.Roster;

/// <summary>What became of dropping a hero on a position of a line-up.</summary>
public enum LineUpMoveResult
{
    /// <summary>The hero took the position (swapping with its occupant when it already stood in the line-up).</summary>
    Moved,

    /// <summary>The hero was dropped on the position it already holds; nothing changed.</summary>
    Unchanged,

    /// <summary>A support hero was dropped on the lead or substitute position; nothing changed.</summary>
    SupportOnShooterPos,

    /// <summary>The swap would have moved a support hero onto the lead or substitute position; nothing changed.</summary>
    SwapPutsSupportOnShooterPos,

    /// <summary>The position is not 0 to 4, or the hero is not owned; nothing changed.</summary>
    Invalid,
}
