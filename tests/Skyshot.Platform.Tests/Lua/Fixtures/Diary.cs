namespace Skyshot.Platform.Tests.Lua.Fixtures;

/// <summary>A type scripts never get to see: handing one to a script must fail.</summary>
public sealed class Diary
{
    public string Text { get; set; } = "private thoughts";
}
