namespace Skyshot.Game.Meta.Economy.CumuReward;

/// <summary>What the first part of a cumulative tier gives, by its <c>Piece1Type</c>.</summary>
public enum CumuFirstPartKind
{
    /// <summary><c>Piece1Arg1</c> gold and <c>Piece1Arg2</c> diamonds.</summary>
    Currency = 1,

    /// <summary>The shop chest <c>Piece1Arg1</c> (a chest id), opened at once.</summary>
    Chest = 2,

    /// <summary><c>Piece1Arg1</c> copies of a random legendary hero.</summary>
    RandomLegendary = 3,

    /// <summary>One legendary hero the player picks on the legendary choice screen.</summary>
    ChosenLegendary = 4,
}
