namespace Skyshot.Platform.Text;

/// <summary>
/// A stretch of one line in one style, in box space (y down). <paramref name="X"/> is the pen position of
/// its first glyph and <paramref name="Baseline"/> the baseline's y. <paramref name="Start"/>/<paramref name="Length"/>
/// index the layout's display text (see <see cref="TextLayout.GetRunText(int)"/>).
/// </summary>
public readonly record struct TextRun(
    int LineIndex,
    int Start,
    int Length,
    TextStyle Style,
    float X,
    float Baseline,
    float Width,
    float Ascent)
{
    /// <summary>
    /// The y of the position to hand the renderer's DrawText for this run: it puts the baseline at
    /// position.y + the face's rounded ascent for the run's size.
    /// </summary>
    public float DrawTop => Baseline - Ascent;
}
