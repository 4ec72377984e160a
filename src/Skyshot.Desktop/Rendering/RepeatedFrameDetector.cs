using System.Runtime.InteropServices;
using Skyshot.Platform.Rendering;

namespace Skyshot.Desktop.Rendering;

/// <summary>
/// Tells whether a frame's draw list is exactly the one before (same vertices, runs, texture contents,
/// texts and size), so the window can show the frame it already drew instead of drawing it again: a
/// menu that nobody touches then costs about one copy of the screen a frame.
/// </summary>
internal sealed class RepeatedFrameDetector
{
    private byte[] _vertices = [];
    private int _vertexBytes = -1;
    private DrawCommand[] _commands = [];
    private int[] _textureVersions = [];
    private int _commandCount;
    private TextRun[] _texts = [];
    private int _textCount;
    private (int Width, int Height, uint Clear) _frame;

    /// <summary>Compares <paramref name="list"/> with the previous frame's and remembers it for the next.</summary>
    public bool IsRepeat(DrawList list, int width, int height)
    {
        var vertices = MemoryMarshal.AsBytes(list.Vertices);
        var commands = list.Commands;
        var texts = list.Texts;
        var frame = (width, height, list.ClearColor.ToPackedRgba());
        var same = frame == _frame
            && vertices.Length == _vertexBytes
            && vertices.SequenceEqual(_vertices.AsSpan(0, _vertexBytes))
            && SameCommands(commands)
            && SameTexts(texts);
        if (!same)
        {
            Remember(vertices, commands, texts, frame);
        }

        return same;
    }

    /// <summary>Forgets the previous frame (the next one is never a repeat).</summary>
    public void Reset() => _vertexBytes = -1;

    private bool SameCommands(ReadOnlySpan<DrawCommand> commands)
    {
        if (commands.Length != _commandCount)
        {
            return false;
        }

        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var a = ref commands[i];
            ref readonly var b = ref _commands[i];
            if (a.Kind != b.Kind || !ReferenceEquals(a.Texture, b.Texture) || a.VertexStart != b.VertexStart || a.VertexCount != b.VertexCount
                || a.TextIndex != b.TextIndex || a.Grayscale != b.Grayscale || a.Clip != b.Clip
                || (a.Texture?.Version ?? 0) != _textureVersions[i])
            {
                return false;
            }
        }

        return true;
    }

    private bool SameTexts(ReadOnlySpan<TextRun> texts)
    {
        if (texts.Length != _textCount)
        {
            return false;
        }

        for (var i = 0; i < texts.Length; i++)
        {
            ref readonly var a = ref texts[i];
            ref readonly var b = ref _texts[i];
            if (a.Text != b.Text || a.FontName != b.FontName || a.PixelSize != b.PixelSize || a.Width != b.Width
                || a.Position != b.Position || a.RotationRadians != b.RotationRadians || a.Color != b.Color)
            {
                return false;
            }
        }

        return true;
    }

    private void Remember(ReadOnlySpan<byte> vertices, ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<TextRun> texts, (int, int, uint) frame)
    {
        if (_vertices.Length < vertices.Length)
        {
            _vertices = new byte[vertices.Length * 2];
        }

        vertices.CopyTo(_vertices);
        _vertexBytes = vertices.Length;
        if (_commands.Length < commands.Length)
        {
            _commands = new DrawCommand[commands.Length * 2];
            _textureVersions = new int[commands.Length * 2];
        }

        commands.CopyTo(_commands);
        for (var i = 0; i < commands.Length; i++)
        {
            _textureVersions[i] = commands[i].Texture?.Version ?? 0;
        }

        _commandCount = commands.Length;
        if (_texts.Length < texts.Length)
        {
            _texts = new TextRun[texts.Length * 2];
        }

        texts.CopyTo(_texts);
        _textCount = texts.Length;
        _frame = frame;
    }
}
