/*
 * Keeps the registries of renderers, cameras and overlay layers for one engine and turns them into
 * a draw list. Components register themselves when enabled and leave when disabled; registering or
 * changing an order only sets a dirty flag, and sorting waits until the order is needed.
 * BuildDrawList draws the world through MainCamera first and the overlays after it, so overlays
 * land on top. All drawing goes through one shared DrawContext, whose transform, scale and alpha
 * are set before use.
 */
using System.Numerics;

namespace Skyshot.Platform.Rendering;

/// <summary>
/// Collects what is visible and builds the frame's draw list: the main camera's world renderers in
/// sorting order, then the overlay layers (canvases) in their order.
/// </summary>
public sealed class RenderSystem
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<(IOverlayLayer Layer, long Sequence)> _overlays = [];
    private readonly RendererOrder _rendererOrder = new();
    private readonly OverlayOrder _overlayOrder = new();
    /// <summary>
    /// Shared by renderers and overlays; it only grows, so a later registration has a higher
    /// number.
    /// </summary>
    private long _sequence;
    private bool _renderersDirty;
    private bool _overlaysDirty;
    private DrawContext? _context;

    private RenderSystem()
    {
    }

    public ScreenInfo Screen { get; } = new();

    public int RendererCount => _renderers.Count;

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
            {
                // The first camera tagged MainCamera wins; otherwise the earliest registered one
                // is used, or null if there is none.
                if (c.CompareTag("MainCamera"))
                {
                    return c;
                }
            }

            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    public static RenderSystem For(Engine engine) => engine.GetService(static _ => new RenderSystem());

    public void AddRenderer(Renderer r)
    {
        // Renewed on each registration, so a renderer that is disabled and enabled again draws
        // above its ties.
        r.Sequence = ++_sequence;
        _renderers.Add(r);
        _renderersDirty = true;
    }

    public void RemoveRenderer(Renderer r) => _renderers.Remove(r);

    public void AddCamera(Camera c) => _cameras.Add(c);

    public void RemoveCamera(Camera c) => _cameras.Remove(c);

    public void AddOverlay(IOverlayLayer layer)
    {
        _overlays.Add((layer, ++_sequence));
        _overlaysDirty = true;
    }

    public void RemoveOverlay(IOverlayLayer layer) => _overlays.RemoveAll(e => ReferenceEquals(e.Layer, layer));

    /// <summary>The overlay layers (screen canvases) in the order they draw, bottom first.</summary>
    public IReadOnlyList<IOverlayLayer> OverlaysInDrawOrder()
    {
        if (_overlaysDirty)
        {
            _overlays.Sort(_overlayOrder);
            _overlaysDirty = false;
        }

        // Returns a new list, so callers can iterate it while overlays are added or removed.
        return _overlays.ConvertAll(e => e.Layer);
    }

    /// <summary>Marks the draw order stale after a renderer changed its sorting layer or order.</summary>
    public void InvalidateOrder()
    {
        // The call doesn't say what changed, so both lists are sorted again on next use.
        _renderersDirty = true;
        _overlaysDirty = true;
    }

    public void BuildDrawList(DrawList list)
    {
        list.Clear();
        // The context is tied to its list, so it is reused between frames and replaced only when
        // another list is passed.
        if (_context == null || !ReferenceEquals(_context.List, list))
        {
            _context = new DrawContext(list);
        }

        var context = _context;
        context.BeginFrame();
        context.Alpha = 1f;
        var camera = MainCamera;
        list.ClearColor = camera?.BackgroundColor ?? Color.Black;

        // Without a camera the world is skipped, but overlays still draw over a black background.
        if (camera != null)
        {
            if (_renderersDirty)
            {
                _renderers.Sort(_rendererOrder);
                _renderersDirty = false;
            }

            context.ToScreen = camera.WorldToDrawMatrix();
            context.PixelScale = camera.PixelsPerUnit;
            foreach (var r in _renderers)
            {
                if (!r.IsActiveAndEnabled)
                {
                    continue;
                }

                // A failing renderer is logged and the rest of the frame continues. Draw must not
                // enable or disable renderers, because that changes the list being enumerated
                // here.
                try
                {
                    r.Draw(context);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"drawing {r} failed");
                }
            }
        }

        if (_overlaysDirty)
        {
            _overlays.Sort(_overlayOrder);
            _overlaysDirty = false;
        }

        foreach (var (layer, _) in _overlays)
        {
            // Reset for each layer, so state left by the world pass or by a previous layer, even
            // one that threw, doesn't carry over. Overlays work directly in screen pixels.
            context.ToScreen = Matrix3x2.Identity;
            context.PixelScale = 1f;
            context.Alpha = 1f;
            try
            {
                layer.DrawOverlay(context);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"drawing overlay {layer} failed");
            }
        }
    }

    /// <summary>Keeps sorting stable without allocating: ties fall back to the order of enabling.</summary>
    private sealed class RendererOrder : IComparer<Renderer>
    {
        public int Compare(Renderer? a, Renderer? b)
        {
            var c = a!.SortingLayer.CompareTo(b!.SortingLayer);
            if (c != 0)
            {
                return c;
            }

            c = a.SortingOrder.CompareTo(b.SortingOrder);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }

    private sealed class OverlayOrder : IComparer<(IOverlayLayer Layer, long Sequence)>
    {
        public int Compare((IOverlayLayer Layer, long Sequence) a, (IOverlayLayer Layer, long Sequence) b)
        {
            var c = a.Layer.SortingOrder.CompareTo(b.Layer.SortingOrder);
            // List.Sort is not stable, so equal orders need the sequence to keep later layers on
            // top.
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
