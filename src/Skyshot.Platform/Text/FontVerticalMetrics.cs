namespace Skyshot.Platform.Text;

/// <summary>
/// Vertical metrics of a face at one pixel size, in whole pixels, rounded as the renderer rounds them.
/// <paramref name="Ascent"/> is above the baseline, <paramref name="Descent"/> below it (both positive);
/// <paramref name="LineHeight"/> is the font's own line advance (ascent + descent + line gap).
/// </summary>
public readonly record struct FontVerticalMetrics(float Ascent, float Descent, float LineHeight);
