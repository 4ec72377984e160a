namespace Skyshot.Platform.Tests.Lua.Fixtures;

/// <summary>A subclass: it sees what its base exposes plus what it adds.</summary>
public sealed class Knight : Hero
{
    public int Armor { get; set; } = 7;

    public string Charge() => $"{Name} charges";
}
