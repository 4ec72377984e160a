namespace Skyshot.Platform.Text;

/// <summary>A style's pixel metrics at the size currently being laid out.</summary>
internal readonly record struct StyleMetrics(float Size, float Scale, float Ascent, float Descent, float LineHeight);
