namespace Skyshot.Game.Core.Save;

/// <summary>One row of a reward ladder as the player records read it: the reward's id and the score or win count that reaches it.</summary>
public readonly record struct RewardThreshold(int Id, int Need);
