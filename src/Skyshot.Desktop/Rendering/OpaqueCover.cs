using System.Numerics;
using System.Runtime.CompilerServices;
using Skyshot.Platform.Rendering;
using Texture = Skyshot.Platform.Rendering.Texture;

namespace Skyshot.Desktop.Rendering;

/// <summary>
/// Finds the last opaque picture that covers the whole frame (a battlefield's backdrop over the sky shapes
/// behind it): nothing drawn before it can show, and a software rasterizer pays for every pixel of it all
/// the same.
/// </summary>
internal sealed class OpaqueCover
{
    private readonly ConditionalWeakTable<Texture, Opacity> _opacity = new();

    /// <summary>Index of the command from which on drawing shows; 0 when nothing covers the frame.</summary>
    public int FirstShown(DrawList list, int width, int height)
    {
        var commands = list.Commands;
        var vertices = list.Vertices;
        var depth = 0;
        var first = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var cmd = ref commands[i];
            switch (cmd.Kind)
            {
                case DrawCommandKind.PushClip:
                    depth++;
                    break;
                case DrawCommandKind.PopClip:
                    depth = Math.Max(0, depth - 1);
                    break;
                case DrawCommandKind.Triangles when depth == 0 && cmd.VertexCount == 6
                    && Covers(vertices.Slice(cmd.VertexStart, 6), width, height) && IsOpaque(cmd.Texture ?? Texture.White):
                    first = i;
                    break;
            }
        }

        return first;
    }

    /// <summary>One quad (as the draw list writes it), every corner fully opaque, with the frame's corners inside it.</summary>
    private static bool Covers(ReadOnlySpan<DrawVertex> v, int width, int height)
    {
        if (v[3].Position != v[0].Position || v[4].Position != v[2].Position)
        {
            return false;
        }

        foreach (var vertex in v)
        {
            if (vertex.Color >> 24 != 255)
            {
                return false;
            }
        }

        ReadOnlySpan<Vector2> quad = [v[0].Position, v[1].Position, v[2].Position, v[5].Position];
        return Inside(quad, new Vector2(0f, 0f)) && Inside(quad, new Vector2(width, 0f))
            && Inside(quad, new Vector2(width, height)) && Inside(quad, new Vector2(0f, height));
    }

    private static bool Inside(ReadOnlySpan<Vector2> quad, Vector2 p)
    {
        var positive = false;
        var negative = false;
        for (var i = 0; i < quad.Length; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) % quad.Length];
            var cross = ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
            positive |= cross > 0f;
            negative |= cross < 0f;
        }

        return !(positive && negative);
    }

    private bool IsOpaque(Texture texture)
    {
        var entry = _opacity.GetOrCreateValue(texture);
        if (entry.Version != texture.Version || !entry.Known)
        {
            var pixels = texture.Pixels;
            var opaque = true;
            for (var i = 3; i < pixels.Length && opaque; i += 4)
            {
                opaque = pixels[i] == 255;
            }

            entry.Opaque = opaque;
            entry.Version = texture.Version;
            entry.Known = true;
        }

        return entry.Opaque;
    }

    private sealed class Opacity
    {
        public bool Known;
        public bool Opaque;
        public int Version;
    }
}
