namespace Skyshot.Platform.Text;

/// <summary>
/// Space reserved in a line for a &lt;sprite name=…&gt; tag: a square whose side is the pixel size of the
/// text around it, sitting on the baseline like a glyph (top at baseline − ascent). Box space, y down.
/// <paramref name="Color"/> is the text colour at the tag, for sprites that take a tint.
/// </summary>
public readonly record struct InlineSprite(string Name, int LineIndex, float X, float Y, float Size, Color Color);
