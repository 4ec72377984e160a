namespace Skyshot.Game.Meta.Economy.Chests;

/// <summary>One hero a chest paid, as its reveal shows it: the copies paid, whether the player had the hero before, and whether it is legendary.</summary>
public sealed record ChestRevealEntry(int HeroId, int Rare, int Count, bool IsNew, bool IsLegendary);
