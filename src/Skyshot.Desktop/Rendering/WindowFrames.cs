using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Skyshot.Platform;
using Color = Microsoft.Xna.Framework.Color;
using Skyshot.Platform.Rendering;

namespace Skyshot.Desktop.Rendering;

/// <summary>
/// Puts each frame's draw list on the window, drawing no more than changed. Three ways, chosen once the
/// renderer is known:
/// <list type="bullet">
/// <item>multisampled: into a multisampled target, only when the frame changed, resolved to the screen;</item>
/// <item>kept back buffer (a software renderer whose back buffer outlives the swap): the changed areas
/// straight into the back buffer, with no copy;</item>
/// <item>kept frame (anywhere else): the changed areas into a target kept for it, copied to the screen.</item>
/// </list>
/// </summary>
internal sealed class WindowFrames : IDisposable
{
    /// <summary>
    /// With the back buffer kept, a whole frame is drawn now and then all the same: should anything
    /// outside the game ever touch it, the damage lasts a moment.
    /// </summary>
    private const int FramesBetweenFullRedraws = 120;

    /// <summary>The first frames are drawn whole: while a new window settles, its back buffer may be made anew.</summary>
    private const int SettlingFrames = 10;

    /// <summary>Straight into the back buffer, with no copy after it, redrawing even most of the frame in parts costs less than all of it.</summary>
    private const float PartialInBackBufferUpTo = 0.8f;

    /// <summary>A kept frame is copied to the screen whole after a partial redraw: beyond half, drawing it all is as cheap.</summary>
    private const float PartialInKeptFrameUpTo = 0.5f;

    private readonly GraphicsDevice _device;
    private readonly DrawListRenderer _renderer;
    private readonly SpriteBatch _present;
    private readonly FrameChangeDetector _changes = new();
    private readonly bool _multisampling;
    private readonly BackBufferCheck _check;
    private RenderTarget2D? _multisampled;
    private RenderTarget2D? _kept;
    private bool _keptDrawn;
    private int _framesSinceFullRedraw;
    private int _framesDrawn;
    private int _framesSinceLook = FramesBetweenFullRedraws;

    public WindowFrames(GraphicsDevice device, DrawListRenderer renderer, bool multisampling, bool backBufferMayBeKept)
    {
        _device = device;
        _renderer = renderer;
        _multisampling = multisampling;
        _present = new SpriteBatch(device);
        _check = new BackBufferCheck(device, enabled: backBufferMayBeKept && !multisampling);
    }

    /// <summary>Whether the last frame was drawn straight into the back buffer (not copied from a target).</summary>
    public bool LastDrawnInBackBuffer { get; private set; }

    /// <summary>How the frames are drawn now (for the log).</summary>
    public string Way => _multisampling ? "a multisampled target" : _check.Kept ? "the back buffer, kept between frames" : "a kept frame";

    public void Draw(DrawList list)
    {
        var pp = _device.PresentationParameters;
        var (width, height) = (pp.BackBufferWidth, pp.BackBufferHeight);
        _changes.PartialUpTo = _check.Kept ? PartialInBackBufferUpTo : PartialInKeptFrameUpTo;
        var change = _changes.Compare(list, width, height);
        LastDrawnInBackBuffer = !_multisampling && (_check.Kept || (!change.Same && change.Areas == null));
        if (_multisampling)
        {
            DrawMultisampled(list, width, height, change.Same);
        }
        else if (_check.Kept)
        {
            DrawIntoBackBuffer(list, width, height, change);
        }
        else
        {
            DrawKept(list, width, height, change);
        }
    }

    public void Dispose()
    {
        _present.Dispose();
        _multisampled?.Dispose();
        _kept?.Dispose();
    }

    private void DrawMultisampled(DrawList list, int width, int height, bool repeat)
    {
        if (_multisampled == null || _multisampled.Width != width || _multisampled.Height != height)
        {
            _multisampled?.Dispose();
            _multisampled = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, Multisampling.SampleCount, RenderTargetUsage.PreserveContents);
            repeat = false;
        }

        if (!repeat)
        {
            DrawInto(_multisampled, list, width, height, null);
        }

        Present(_multisampled);
    }

    /// <summary>The back buffer still holds the frame before: only what changed is drawn over it.</summary>
    private void DrawIntoBackBuffer(DrawList list, int width, int height, FrameChange change)
    {
        var stillKept = _check.StillKept();
        var whole = !change.Same && change.Areas == null;
        if (whole || !stillKept || _framesDrawn < SettlingFrames || ++_framesSinceFullRedraw >= FramesBetweenFullRedraws)
        {
            _renderer.Render(list, width, height);
            _framesSinceFullRedraw = 0;
            if (_framesDrawn >= SettlingFrames && _framesSinceLook >= FramesBetweenFullRedraws)
            {
                // A look waits for the renderer to finish the frame: one every couple of seconds.
                _check.Look();
                _framesSinceLook = 0;
            }
        }
        else if (change.Areas is { Count: > 0 } areas)
        {
            _renderer.Render(list, width, height, areas);
        }

        _framesDrawn++;
        _framesSinceLook++;
    }

    /// <summary>
    /// The first frame is drawn whole into a target kept for it; after that only what changed is drawn
    /// into the target, which is copied to the screen.
    /// </summary>
    private void DrawKept(DrawList list, int width, int height, FrameChange change)
    {
        if (!change.Same && change.Areas == null)
        {
            _keptDrawn = false;
            _renderer.Render(list, width, height);
            return;
        }

        if (_kept == null || _kept.Width != width || _kept.Height != height)
        {
            _kept?.Dispose();
            _kept = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            _keptDrawn = false;
        }

        if (!_keptDrawn)
        {
            DrawInto(_kept, list, width, height, null);
            _keptDrawn = true;
        }
        else if (change.Areas is { Count: > 0 } areas)
        {
            DrawInto(_kept, list, width, height, areas);
        }

        Present(_kept);
    }

    private void DrawInto(RenderTarget2D target, DrawList list, int width, int height, IReadOnlyList<Rectangle>? areas)
    {
        _device.SetRenderTarget(target);
        _renderer.Render(list, width, height, areas);
        _device.SetRenderTarget(null);
    }

    private void Present(RenderTarget2D frame)
    {
        _present.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _present.Draw(frame, Vector2.Zero, Color.White);
        _present.End();
    }

    /// <summary>
    /// Whether the back buffer keeps its pixels from one frame to the next. A renderer that keeps them by
    /// design is trusted only while a look agrees: after each whole frame a patch of it is read just before
    /// it is shown and again at the start of the next frame, and must not have changed.
    /// </summary>
    private sealed class BackBufferCheck(GraphicsDevice device, bool enabled)
    {
        private const int Patch = 16;

        private readonly Color[] _shown = new Color[Patch * Patch];
        private readonly Color[] _found = new Color[Patch * Patch];
        private bool _pending;

        public bool Kept { get; private set; } = enabled;

        /// <summary>False (and the back buffer is no longer trusted) when the patch read by the last <see cref="Look"/> changed since.</summary>
        public bool StillKept()
        {
            if (!_pending)
            {
                return Kept;
            }

            _pending = false;
            device.GetBackBufferData(PatchRectangle(), _found, 0, _found.Length);
            if (_found.AsSpan().SequenceEqual(_shown))
            {
                return true;
            }

            Kept = false;
            Log.Warning("window: the back buffer does not keep the frame before; drawing through a kept frame instead");
            return false;
        }

        /// <summary>Reads the patch of the frame about to be shown, to compare at the start of the next.</summary>
        public void Look()
        {
            if (!Kept)
            {
                return;
            }

            device.GetBackBufferData(PatchRectangle(), _shown, 0, _shown.Length);
            _pending = true;
        }

        private Rectangle PatchRectangle()
        {
            var pp = device.PresentationParameters;
            return new Rectangle((pp.BackBufferWidth - Patch) / 2, (pp.BackBufferHeight - Patch) / 2, Patch, Patch);
        }
    }
}
