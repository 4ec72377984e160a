namespace Skyshot.Platform.Tests.Codecs.Fixtures;

/// <summary>Registered under another enum name than <see cref="Mood"/>.</summary>
public enum ForgedMood : short
{
    Calm,
}
