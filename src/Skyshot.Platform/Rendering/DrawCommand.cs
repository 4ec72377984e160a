namespace Skyshot.Platform.Rendering;

public struct DrawCommand
{
    public DrawCommandKind Kind;
    public Texture? Texture;
    public int VertexStart;
    public int VertexCount;
    public int TextIndex;

    /// <summary>Clip rectangle in screen pixels (origin top-left) for <see cref="DrawCommandKind.PushClip"/>.</summary>
    public Rect Clip;
}
