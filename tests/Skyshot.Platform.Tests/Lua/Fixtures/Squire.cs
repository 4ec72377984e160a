namespace Skyshot.Platform.Tests.Lua.Fixtures;

/// <summary>A subclass nobody declared: it is handed to scripts as the Hero it is.</summary>
public sealed class Squire : Hero
{
    public string Errand { get; set; } = "none";
}
