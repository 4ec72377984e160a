namespace Skyshot.Platform.Rendering;

public struct DrawCommand
{
    public DrawCommandKind Kind;
    public Texture? Texture;
    public int VertexStart;
    public int VertexCount;
    public int TextIndex;

    /// <summary>
    /// For <see cref="DrawCommandKind.Triangles"/>: draw the run desaturated (locked or disabled icons).
    /// The renderer converts each textured, tinted pixel to its luminance (0.299 R + 0.587 G + 0.114 B)
    /// before blending, keeping alpha; runs that differ in this flag are never merged.
    /// </summary>
    public bool Grayscale;

    /// <summary>Clip rectangle in screen pixels (origin top-left) for <see cref="DrawCommandKind.PushClip"/>.</summary>
    public Rect Clip;
}
