namespace Skyshot.Platform.UI;

/// <summary>
/// How the ring around the focused control looks: outline colour and width, the gap around the control,
/// its corner radius, and a soft halo behind the outline that keeps it readable on light and dark faces.
/// </summary>
public sealed record FocusRingStyle(Color Color, float Width, float Gap, float CornerRadius, Color Halo)
{
    public static readonly FocusRingStyle Default = new(new Color(1f, 1f, 1f), 8f, 10f, 28f, new Color(0f, 0f, 0f, 0.5f));
}
