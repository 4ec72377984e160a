namespace Skyshot.Platform.Text;

/// <summary>Per-character layout data, parallel to the display text.</summary>
internal struct LayoutChar
{
    public int Style;

    /// <summary>Index into the sprite names, or -1 for a text character.</summary>
    public int Sprite;

    /// <summary>Whole-pixel advance at the current size (0 for the low half of a surrogate pair and for "\n").</summary>
    public float Advance;

    /// <summary>Kerning against the previous character when both are in the same style; dropped at a line start.</summary>
    public float KernBefore;
}
