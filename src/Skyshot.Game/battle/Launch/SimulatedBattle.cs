using Skyshot.Game.Battle.Control;

namespace Skyshot.Game.Battle.Launch;

/// <summary>One battle of a simulation run: its number, how it went, both line-ups, and what went wrong with it if anything.</summary>
public sealed record SimulatedBattle(int Number, BattleRecord Record, IReadOnlyList<int> PlayerIds, IReadOnlyList<int> ComputerIds, string? Problem);
