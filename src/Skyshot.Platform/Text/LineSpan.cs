namespace Skyshot.Platform.Text;

/// <summary>A line found by the breaker: display-text range [Start, End) without trailing spaces, and its width.</summary>
internal readonly record struct LineSpan(int Start, int End, float Width);
