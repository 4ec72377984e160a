using System.Numerics;

namespace Skyshot.Platform.Rendering;

/// <summary>
/// Everything one frame draws, in order: textured triangles (consecutive ones with the same texture
/// are merged into one command), text runs and clip changes. Arrays are reused frame to frame, so
/// building the list allocates nothing once it has grown to the scene's size.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] _vertices = new DrawVertex[4096];
    private DrawCommand[] _commands = new DrawCommand[256];
    private TextRun[] _texts = new TextRun[64];
    private int _vertexCount;
    private int _commandCount;
    private int _textCount;
    private int _clipDepth;

    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, _vertexCount);
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _commandCount);
    public ReadOnlySpan<TextRun> Texts => _texts.AsSpan(0, _textCount);

    public int VertexCount => _vertexCount;
    public int CommandCount => _commandCount;

    /// <summary>Background colour the frame is cleared to.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>
    /// While true, triangles added go into grayscale runs (see <see cref="DrawCommand.Grayscale"/>).
    /// Whoever sets it restores it after drawing; <see cref="Clear"/> resets it.
    /// </summary>
    public bool Grayscale { get; set; }

    public void Clear()
    {
        _vertexCount = 0;
        _commandCount = 0;
        _textCount = 0;
        _clipDepth = 0;
        Grayscale = false;
        Array.Clear(_texts);
    }

    /// <summary>Adds a quad given its four corners in order (top-left, top-right, bottom-right, bottom-left as drawn).</summary>
    public void AddQuad(Texture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, uint color)
    {
        var start = Reserve(texture ?? Texture.White, 6);
        var v = _vertices;
        v[start] = new DrawVertex(p0, uv0, color);
        v[start + 1] = new DrawVertex(p1, uv1, color);
        v[start + 2] = new DrawVertex(p2, uv2, color);
        v[start + 3] = new DrawVertex(p0, uv0, color);
        v[start + 4] = new DrawVertex(p2, uv2, color);
        v[start + 5] = new DrawVertex(p3, uv3, color);
    }

    public void AddTriangle(Texture? texture, DrawVertex a, DrawVertex b, DrawVertex c)
    {
        var start = Reserve(texture ?? Texture.White, 3);
        _vertices[start] = a;
        _vertices[start + 1] = b;
        _vertices[start + 2] = c;
    }

    /// <summary>Adds an untextured triangle list (three vertices per triangle).</summary>
    public void AddTriangles(Texture? texture, ReadOnlySpan<DrawVertex> vertices)
    {
        if (vertices.Length % 3 != 0)
        {
            throw new ArgumentException("a triangle list needs a multiple of three vertices", nameof(vertices));
        }

        if (vertices.Length == 0)
        {
            return;
        }

        var start = Reserve(texture ?? Texture.White, vertices.Length);
        vertices.CopyTo(_vertices.AsSpan(start));
    }

    /// <summary>Reserves <paramref name="vertexCount"/> vertices of a triangle list for the caller to fill in place.</summary>
    public Span<DrawVertex> AddTriangles(Texture? texture, int vertexCount)
    {
        if (vertexCount % 3 != 0)
        {
            throw new ArgumentException("a triangle list needs a multiple of three vertices", nameof(vertexCount));
        }

        if (vertexCount == 0)
        {
            return [];
        }

        var start = Reserve(texture ?? Texture.White, vertexCount);
        return _vertices.AsSpan(start, vertexCount);
    }

    public void AddText(in TextRun run)
    {
        if (_textCount == _texts.Length)
        {
            Array.Resize(ref _texts, _texts.Length * 2);
        }

        _texts[_textCount] = run;
        AddCommand(new DrawCommand { Kind = DrawCommandKind.Text, TextIndex = _textCount });
        _textCount++;
    }

    public void PushClip(Rect screenRect)
    {
        _clipDepth++;
        AddCommand(new DrawCommand { Kind = DrawCommandKind.PushClip, Clip = screenRect });
    }

    public void PopClip()
    {
        if (_clipDepth == 0)
        {
            return;
        }

        _clipDepth--;
        AddCommand(new DrawCommand { Kind = DrawCommandKind.PopClip });
    }

    private int Reserve(Texture texture, int count)
    {
        if (_vertexCount + count > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + count));
        }

        var start = _vertexCount;
        _vertexCount += count;
        if (_commandCount > 0)
        {
            ref var last = ref _commands[_commandCount - 1];
            if (last.Kind == DrawCommandKind.Triangles && ReferenceEquals(last.Texture, texture) && last.Grayscale == Grayscale)
            {
                last.VertexCount += count;
                return start;
            }
        }

        AddCommand(new DrawCommand { Kind = DrawCommandKind.Triangles, Texture = texture, VertexStart = start, VertexCount = count, Grayscale = Grayscale });
        return start;
    }

    private void AddCommand(in DrawCommand command)
    {
        if (_commandCount == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }

        _commands[_commandCount++] = command;
    }
}
