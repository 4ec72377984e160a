namespace Skyshot.Game.Battle.Replay;

/// <summary>What a replay gives the player's lead in one step: the edges of the step and the states that last.</summary>
public readonly record struct LeadInputs(bool Press, bool Held, ReplayAct? Swipe, float SwipeAngle, bool Release, float Turn, bool KeyThrow);
