namespace Skyshot.Platform.Text;

/// <summary>How a run of text is drawn: face, pixel size and colour.</summary>
public readonly record struct TextStyle(FontFace Face, float Size, Color Color);
