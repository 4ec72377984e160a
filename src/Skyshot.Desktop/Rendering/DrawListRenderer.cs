/*
 * Draws a frame's command list over the whole target or only inside given areas. Render sets the
 * pixel projection, copies the frame's vertices once, asks the cover check where to begin, then
 * runs DrawPass once for the full frame or once per area. DrawPass walks the commands in order,
 * narrowing the scissor through a clip stack and restoring the device state that text batches and
 * opaque draws change. Triangle commands index the copied vertices, so CopyVertices has to come
 * before any pass. When areas are given, the target must still hold the previous frame.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = Skyshot.Platform.Rendering.Texture;
using Skyshot.Platform.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Skyshot.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list with MonoGame: triangle runs through one BasicEffect (vertex colour ×
/// texture, premultiplied alpha), text through FontStashSharp in a sprite batch, clips as scissor rects.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    /// <summary>
    /// Belongs to the caller: Dispose releases what the constructor made and leaves the device
    /// alone.
    /// </summary>
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly SpriteBatch _batch;
    private readonly GpuTextureCache _textures;
    private readonly FontRenderer _fonts;
    private readonly OpaqueCover _cover = new();
    /// <summary>
    /// Each entry is already intersected with the one below it, so the top alone is the scissor in
    /// force.
    /// </summary>
    private readonly Stack<Rectangle> _clips = new();
    /// <summary>
    /// No culling, so triangles of either winding are drawn.
    /// </summary>
    private readonly RasterizerState _scissorOn = new() { CullMode = CullMode.None, ScissorTestEnable = true, MultiSampleAntiAlias = true };
    private readonly VertexPositionColorTexture[] _fill = new VertexPositionColorTexture[6];
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];

    public DrawListRenderer(GraphicsDevice device, string fontFolder)
    {
        _device = device;
        // Texturing stays on for all draws, so untextured triangles bind a white texture, which
        // leaves their vertex colour unchanged.
        _effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false };
        _batch = new SpriteBatch(device);
        _textures = new GpuTextureCache(device);
        _fonts = new FontRenderer(fontFolder);
    }

    /// <param name="areas">When set, only these pixels are drawn again (the rest of the target keeps the frame before).</param>
    public void Render(DrawList list, int width, int height, IReadOnlyList<Rectangle>? areas = null)
    {
        // One unit is one pixel, with (0, 0) at the top left and y growing downwards, matching the
        // coordinates of scissor rectangles.
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        CopyVertices(list);
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _scissorOn;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        // Found once and shared by the passes: commands before this index are hidden by the one at
        // it and are skipped.
        var firstShown = _cover.FirstShown(list, width, height);
        if (areas == null)
        {
            DrawPass(list, new Rectangle(0, 0, width, height), firstShown, partial: false);
            return;
        }

        // Each area is painted afresh from the clear colour, so a pixel lying in two overlapping
        // areas is rebuilt, not blended twice. An empty list draws nothing.
        foreach (var area in areas)
        {
            DrawPass(list, area, firstShown, partial: true);
        }
    }

    /// <summary>Draws the commands from <paramref name="firstShown"/> on, inside <paramref name="bounds"/>; a partial pass skips what lies outside.</summary>
    private void DrawPass(DrawList list, Rectangle bounds, int firstShown, bool partial)
    {
        var clear = list.ClearColor;
        // Drops clips that an earlier pass pushed without popping.
        _clips.Clear();
        _device.ScissorRectangle = bounds;
        if (partial)
        {
            // A clear ignores the scissor: paint the clear colour over the area instead.
            FillOpaque(bounds, new XnaColor(clear.R, clear.G, clear.B, 1f));
        }
        else
        {
            _device.Clear(new XnaColor(clear.R, clear.G, clear.B, 1f));
        }

        // Needed after FillOpaque, which leaves opaque blending set.
        _device.BlendState = BlendState.AlphaBlend;

        var commands = list.Commands;
        var texts = list.Texts;
        for (var i = firstShown; i < commands.Length; i++)
        {
            ref readonly var cmd = ref commands[i];
            switch (cmd.Kind)
            {
                case DrawCommandKind.Triangles:
                    // At firstShown 0 nothing was skipped, so the first run is blended like the
                    // others.
                    if (i == firstShown && firstShown > 0)
                    {
                        // The picture that covers the frame: nothing under it to blend with.
                        _device.BlendState = BlendState.Opaque;
                        DrawTriangles(cmd);
                        _device.BlendState = BlendState.AlphaBlend;
                    }
                    else if (!partial || Touches(list.Vertices.Slice(cmd.VertexStart, cmd.VertexCount), _device.ScissorRectangle))
                    {
                        DrawTriangles(cmd);
                    }

                    break;
                case DrawCommandKind.Text:
                    // Consecutive text runs share one sprite batch.
                    _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _scissorOn);
                    // Advances the outer loop's i as it goes: with texts at 5, 6 and 7, one batch
                    // draws all three and the outer loop resumes at 8.
                    while (true)
                    {
                        ref readonly var run = ref texts[commands[i].TextIndex];
                        // A rotated run is drawn without consulting its estimated box.
                        if (!partial || run.RotationRadians != 0f || TextBox.Estimate(run).Intersects(_device.ScissorRectangle))
                        {
                            _fonts.Draw(_batch, run);
                        }

                        if (i + 1 < commands.Length && commands[i + 1].Kind == DrawCommandKind.Text)
                        {
                            i++;
                            continue;
                        }

                        break;
                    }

                    // Deferred sprites reach the device here, under the scissor set at this
                    // moment. A clip command ends the run of texts, so one batch never spans two
                    // clips.
                    _batch.End();
                    // The batch leaves its own states on the device. The sampler is not restored
                    // because DrawTriangles sets it per draw.
                    _device.BlendState = BlendState.AlphaBlend;
                    _device.DepthStencilState = DepthStencilState.None;
                    _device.RasterizerState = _scissorOn;
                    break;
                case DrawCommandKind.PushClip:
                    var current = _clips.Count > 0 ? _clips.Peek() : bounds;
                    var r = cmd.Clip;
                    // Position rounds down and size rounds up: X 10.6 with Width 20.2 spans 10 to
                    // 31. Intersecting keeps a nested clip inside its parent; if they do not
                    // overlap the result is empty and DrawTriangles returns early.
                    var rect = Rectangle.Intersect(current, new Rectangle((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height)));
                    _clips.Push(rect);
                    _device.ScissorRectangle = rect;
                    break;
                case DrawCommandKind.PopClip:
                    // An unmatched pop is tolerated and leaves the pass bounds as the scissor.
                    if (_clips.Count > 0)
                    {
                        _clips.Pop();
                    }

                    _device.ScissorRectangle = _clips.Count > 0 ? _clips.Peek() : bounds;
                    break;
            }
        }
    }

    public void Dispose()
    {
        _effect.Dispose();
        _batch.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        _scissorOn.Dispose();
    }

    private void DrawTriangles(in DrawCommand cmd)
    {
        if (cmd.VertexCount < 3 || _device.ScissorRectangle.Width <= 0 || _device.ScissorRectangle.Height <= 0)
        {
            return;
        }

        var texture = cmd.Texture ?? Texture.White;
        _effect.Texture = cmd.Grayscale ? _textures.GetGray(texture) : _textures.Get(texture);
        _device.SamplerStates[0] = texture.Smooth ? SamplerState.LinearClamp : SamplerState.PointClamp;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            // VertexStart needs no adjusting, as the copy keeps the list's indices. The division
            // drops leftovers: 7 vertices draw 2 triangles.
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, _vertices, cmd.VertexStart, cmd.VertexCount / 3);
        }
    }

    /// <summary>Whether a run's triangles reach into <paramref name="area"/> (drawing one that does not costs the rasterizer all the same).</summary>
    private static bool Touches(ReadOnlySpan<DrawVertex> vertices, Rectangle area)
    {
        if (vertices.IsEmpty)
        {
            return false;
        }

        var min = vertices[0].Position;
        var max = min;
        foreach (var v in vertices)
        {
            min = System.Numerics.Vector2.Min(min, v.Position);
            max = System.Numerics.Vector2.Max(max, v.Position);
        }

        // Tests one box around the whole run, edges included, so it can say yes when only the gap
        // between two triangles lies over the area. That costs a needless draw but never loses
        // one.
        return max.X >= area.Left && min.X <= area.Right && max.Y >= area.Top && min.Y <= area.Bottom;
    }

    /// <summary>
    /// Covers the area with two triangles sharing a diagonal. Opaque blending replaces the previous
    /// frame's pixels; the caller must set its own blend state afterwards.
    /// </summary>
    private void FillOpaque(Rectangle area, XnaColor color)
    {
        var quad = _fill;
        quad[0] = new VertexPositionColorTexture(new Vector3(area.Left, area.Top, 0f), color, Vector2.Zero);
        quad[1] = new VertexPositionColorTexture(new Vector3(area.Right, area.Top, 0f), color, Vector2.Zero);
        quad[2] = new VertexPositionColorTexture(new Vector3(area.Right, area.Bottom, 0f), color, Vector2.Zero);
        quad[3] = quad[0];
        quad[4] = quad[2];
        quad[5] = new VertexPositionColorTexture(new Vector3(area.Left, area.Bottom, 0f), color, Vector2.Zero);
        _device.BlendState = BlendState.Opaque;
        _effect.Texture = _textures.Get(Texture.White);
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, quad, 0, 2);
        }
    }

    private void CopyVertices(DrawList list)
    {
        var source = list.Vertices;
        if (_vertices.Length < source.Length)
        {
            // At least doubles, so a slowly growing list does not reallocate each frame: 5000
            // vertices give 8192, 10000 give 10000. Old contents need no copying because the loop
            // below rewrites them.
            _vertices = new VertexPositionColorTexture[Math.Max(source.Length, _vertices.Length * 2)];
        }

        for (var i = 0; i < source.Length; i++)
        {
            ref readonly var v = ref source[i];
            // Packed with red in the lowest byte and alpha in the highest: 0x80FF0000 is blue 255
            // at alpha 128.
            var c = v.Color;
            _vertices[i] = new VertexPositionColorTexture(
                new Vector3(v.Position.X, v.Position.Y, 0f),
                new XnaColor((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24)),
                new Vector2(v.Uv.X, v.Uv.Y));
        }
    }
}
