using System.Runtime.InteropServices;
using Skyshot.Platform.Rendering;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using SysVector2 = System.Numerics.Vector2;

namespace Skyshot.Desktop.Rendering;

/// <summary>
/// Compares a frame's draw list with the one before: the same vertices, runs, texture contents, texts and
/// size mean the window can show the frame it drew already; when only a few runs or texts moved (a
/// pulsing button), the area they covered before and cover now is all that needs drawing again.
/// </summary>
internal sealed class FrameChangeDetector
{
    /// <summary>Beyond this share of the screen a partial redraw saves too little to be worth it.</summary>
    private const float MostOfTheScreen = 0.4f;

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

        var area = new Bounds();
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var cmd = ref commands[i];
            if (cmd.Kind != DrawCommandKind.Triangles)
            {
                continue;
            }

            var now = vertices.Slice(cmd.VertexStart, cmd.VertexCount);
            var before = _vertices.AsSpan(cmd.VertexStart, cmd.VertexCount);
            if ((cmd.Texture?.Version ?? 0) != _textureVersions[i] || !MemoryMarshal.AsBytes(now).SequenceEqual(MemoryMarshal.AsBytes(before)))
            {
                area.Add(now);
                area.Add(before);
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

                area.Add(a);
                area.Add(b);
            }
        }

        var rect = area.ToRectangle(frame.Width, frame.Height);
        return rect.Width * (float)rect.Height > MostOfTheScreen * frame.Width * frame.Height
            ? FrameChange.Everything
            : new FrameChange(false, rect);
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

    /// <summary>The screen-pixel box around what changed, padded for antialiased edges and glyph overhangs.</summary>
    private struct Bounds()
    {
        private SysVector2 _min = new(float.MaxValue);
        private SysVector2 _max = new(float.MinValue);

        public void Add(ReadOnlySpan<DrawVertex> vertices)
        {
            foreach (var v in vertices)
            {
                _min = SysVector2.Min(_min, v.Position);
                _max = SysVector2.Max(_max, v.Position);
            }
        }

        public void Add(in TextRun run)
        {
            var box = TextBox.Estimate(run);
            _min = SysVector2.Min(_min, new SysVector2(box.Left, box.Top));
            _max = SysVector2.Max(_max, new SysVector2(box.Right, box.Bottom));
        }

        public readonly XnaRectangle ToRectangle(int width, int height)
        {
            if (_min.X > _max.X)
            {
                return XnaRectangle.Empty;
            }

            var left = Math.Clamp((int)MathF.Floor(_min.X) - 2, 0, width);
            var top = Math.Clamp((int)MathF.Floor(_min.Y) - 2, 0, height);
            var right = Math.Clamp((int)MathF.Ceiling(_max.X) + 2, 0, width);
            var bottom = Math.Clamp((int)MathF.Ceiling(_max.Y) + 2, 0, height);
            return new XnaRectangle(left, top, right - left, bottom - top);
        }
    }
}
