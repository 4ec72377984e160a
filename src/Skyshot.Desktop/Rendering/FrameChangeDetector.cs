using System.Runtime.InteropServices;
using Skyshot.Platform.Rendering;
using SysVector2 = System.Numerics.Vector2;

namespace Skyshot.Desktop.Rendering;

/// <summary>
/// Compares a frame's draw list with the one before: the same vertices, runs, texture contents, texts and
/// size mean the window can show the frame it drew already; when only some triangles or texts moved (a
/// pulsing button, breathing heroes), the few rectangles around where they were and are now are all that
/// needs drawing again.
/// </summary>
internal sealed class FrameChangeDetector
{
    /// <summary>
    /// Beyond this share of the screen (rectangles that overlap counted twice) a partial redraw saves too
    /// little to be worth it, and the whole frame is reported changed. Half by default: a redraw into a kept
    /// frame is copied to the screen whole after it.
    /// </summary>
    public float PartialUpTo { get; set; } = 0.5f;

    private readonly ChangedAreas _areas = new();
    private DrawVertex[] _vertices = [];
    private int _vertexCount = -1;
    private DrawCommand[] _commands = [];
    private int[] _textureVersions = [];
    private int _commandCount;
    private TextRun[] _texts = [];
    private int _textCount;
    private (int Width, int Height, uint Clear) _frame;

    /// <summary>Compares <paramref name="list"/> with the previous frame's and remembers it for the next.</summary>
    public FrameChange Compare(DrawList list, int width, int height)
    {
        var change = Difference(list, (width, height, list.ClearColor.ToPackedRgba()));
        if (!change.Same)
        {
            Remember(list, (width, height, list.ClearColor.ToPackedRgba()));
        }

        return change;
    }

    /// <summary>Forgets the previous frame: the next one differs everywhere.</summary>
    public void Reset() => _vertexCount = -1;

    private FrameChange Difference(DrawList list, (int Width, int Height, uint Clear) frame)
    {
        var vertices = list.Vertices;
        var commands = list.Commands;
        var texts = list.Texts;
        if (frame != _frame || vertices.Length != _vertexCount || commands.Length != _commandCount || texts.Length != _textCount)
        {
            return FrameChange.Everything;
        }

        if (MemoryMarshal.AsBytes(vertices).SequenceEqual(MemoryMarshal.AsBytes(_vertices.AsSpan(0, _vertexCount))) && SameLayout(commands) && SameTextures(commands) && SameTexts(texts))
        {
            return FrameChange.Unchanged;
        }

        if (!SameLayout(commands))
        {
            return FrameChange.Everything;
        }

        _areas.Clear();
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var cmd = ref commands[i];
            if (cmd.Kind != DrawCommandKind.Triangles)
            {
                continue;
            }

            var now = vertices.Slice(cmd.VertexStart, cmd.VertexCount);
            var before = _vertices.AsSpan(cmd.VertexStart, cmd.VertexCount);
            var textureChanged = (cmd.Texture?.Version ?? 0) != _textureVersions[i];
            if (textureChanged || !MemoryMarshal.AsBytes(now).SequenceEqual(MemoryMarshal.AsBytes(before)))
            {
                AddChangedTriangles(now, before, textureChanged);
            }
        }

        for (var i = 0; i < texts.Length; i++)
        {
            ref readonly var a = ref texts[i];
            ref readonly var b = ref _texts[i];
            if (!SameText(a, b))
            {
                if (a.RotationRadians != 0f || b.RotationRadians != 0f)
                {
                    return FrameChange.Everything;
                }

                _areas.Add(TextBox.Estimate(a));
                _areas.Add(TextBox.Estimate(b));
            }
        }

        var covered = _areas.Finish(frame.Width, frame.Height);
        return covered > PartialUpTo * frame.Width * frame.Height
            ? FrameChange.Everything
            : new FrameChange(false, _areas.Rectangles);
    }

    /// <summary>
    /// Adds the box of each triangle that differs from the one drawn in its place before, and of the one
    /// before it; every triangle of the run when its texture's pixels changed.
    /// </summary>
    private void AddChangedTriangles(ReadOnlySpan<DrawVertex> now, ReadOnlySpan<DrawVertex> before, bool all)
    {
        for (var t = 0; t + 3 <= now.Length; t += 3)
        {
            var a = now.Slice(t, 3);
            var b = before.Slice(t, 3);
            if (all || !MemoryMarshal.AsBytes(a).SequenceEqual(MemoryMarshal.AsBytes(b)))
            {
                AddBox(a);
                AddBox(b);
            }
        }
    }

    private void AddBox(ReadOnlySpan<DrawVertex> triangle)
    {
        var min = SysVector2.Min(SysVector2.Min(triangle[0].Position, triangle[1].Position), triangle[2].Position);
        var max = SysVector2.Max(SysVector2.Max(triangle[0].Position, triangle[1].Position), triangle[2].Position);
        _areas.Add(min.X, min.Y, max.X, max.Y);
    }

    private bool SameLayout(ReadOnlySpan<DrawCommand> commands)
    {
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var a = ref commands[i];
            ref readonly var b = ref _commands[i];
            if (a.Kind != b.Kind || !ReferenceEquals(a.Texture, b.Texture) || a.VertexStart != b.VertexStart || a.VertexCount != b.VertexCount
                || a.TextIndex != b.TextIndex || a.Grayscale != b.Grayscale || a.Clip != b.Clip)
            {
                return false;
            }
        }

        return true;
    }

    private bool SameTextures(ReadOnlySpan<DrawCommand> commands)
    {
        for (var i = 0; i < commands.Length; i++)
        {
            if ((commands[i].Texture?.Version ?? 0) != _textureVersions[i])
            {
                return false;
            }
        }

        return true;
    }

    private bool SameTexts(ReadOnlySpan<TextRun> texts)
    {
        for (var i = 0; i < texts.Length; i++)
        {
            if (!SameText(texts[i], _texts[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool SameText(in TextRun a, in TextRun b) =>
        a.Text == b.Text && a.FontName == b.FontName && a.PixelSize == b.PixelSize && a.Width == b.Width
        && a.Position == b.Position && a.RotationRadians == b.RotationRadians && a.Color == b.Color;

    private void Remember(DrawList list, (int, int, uint) frame)
    {
        var vertices = list.Vertices;
        var commands = list.Commands;
        var texts = list.Texts;
        if (_vertices.Length < vertices.Length)
        {
            _vertices = new DrawVertex[vertices.Length * 2];
        }

        vertices.CopyTo(_vertices);
        _vertexCount = vertices.Length;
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
