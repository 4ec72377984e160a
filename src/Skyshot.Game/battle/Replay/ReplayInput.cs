namespace Skyshot.Game.Battle.Replay;

/// <summary>One thing the player did, in the battle step (frame since the start) it was done in.</summary>
public readonly record struct ReplayInput(int Step, ReplayAct Act, float Value = 0f);
