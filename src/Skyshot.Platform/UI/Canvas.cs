using System.Numerics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.UI;

/// <summary>
/// The root of a screen-space UI tree. A root canvas sizes its rect transform to the visible area in
/// design pixels (the whole 1080 × 1920 frame always fits) with its origin at the centre; its tree is
/// drawn depth first, parents before children. A nested canvas with <see cref="OverrideSorting"/>
/// draws on its own, in its own order.
/// </summary>
public sealed class Canvas : Component, IOverlayLayer
{
    private int _sortingOrder;
    private bool _overrideSorting;
    private bool _registered;
    private int _screenVersion = -1;

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            if (_registered)
            {
                RenderSystem.For(GameObject.Engine).InvalidateOrder();
            }
        }
    }

    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            _overrideSorting = value;
            UpdateRegistration();
        }
    }

    public bool IsRootCanvas => GetParentCanvas() == null;

    /// <summary>Whether this canvas draws as its own layer (a root, or a nested canvas with its own sorting).</summary>
    public bool IsLayer => IsRootCanvas || _overrideSorting;

    /// <summary>Screen pixels per design pixel.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => this.RectTransform();

    /// <summary>Canvas space (design pixels, origin at the centre, y up) to screen pixels (origin top-left, y down).</summary>
    public Matrix3x2 CanvasToScreen { get; private set; } = Matrix3x2.Identity;

    public void DrawOverlay(DrawContext context)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        UpdateScreenFit();
        context.ToScreen = CanvasToScreen;
        context.PixelScale = ScaleFactor;
        context.Alpha = 1f;
        CanvasDrawer.Draw(this, context);
    }

    /// <summary>Converts a screen point (pixels, origin bottom-left) into canvas space.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var s = RenderSystem.For(GameObject.Engine).Screen;
        return new Vector2((screen.X - s.Width * 0.5f) / ScaleFactor, (screen.Y - s.Height * 0.5f) / ScaleFactor);
    }

    public Vector2 CanvasToScreenPoint(Vector2 canvas)
    {
        var s = RenderSystem.For(GameObject.Engine).Screen;
        return new Vector2(s.Width * 0.5f + canvas.X * ScaleFactor, s.Height * 0.5f + canvas.Y * ScaleFactor);
    }

    /// <summary>Fits a root canvas to the current window; called each frame before drawing and hit tests.</summary>
    public void UpdateScreenFit()
    {
        var screen = RenderSystem.For(GameObject.Engine).Screen;
        var root = IsRootCanvas ? this : RootCanvas();
        if (root != this)
        {
            root.UpdateScreenFit();
            ScaleFactor = root.ScaleFactor;
            CanvasToScreen = root.CanvasToScreen;
            return;
        }

        if (_screenVersion == screen.Version && Transform is Skyshot.Platform.UI.RectTransform { Size.X: > 0 })
        {
            return;
        }

        _screenVersion = screen.Version;
        var (trueWidth, trueHeight) = ScreenAdapter.VisibleArea(screen.Width, screen.Height);
        ScaleFactor = screen.Width / trueWidth;
        CanvasToScreen = Matrix3x2.CreateScale(ScaleFactor, -ScaleFactor) * Matrix3x2.CreateTranslation(screen.Width * 0.5f, screen.Height * 0.5f);
        var rt = RectTransform;
        rt.LocalPosition = Vector2.Zero;
        rt.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(trueWidth, trueHeight));
    }

    public Canvas RootCanvas()
    {
        var c = this;
        for (var parent = c.GetParentCanvas(); parent != null; parent = parent.GetParentCanvas())
        {
            c = parent;
        }

        return c;
    }

    protected internal override void Awake()
    {
        if (Transform is not Skyshot.Platform.UI.RectTransform)
        {
            GameObject.AddComponent<RectTransform>();
        }
    }

    protected internal override void OnEnable()
    {
        UpdateRegistration();
        _screenVersion = -1;
        UiEventSystem.For(GameObject.Engine).AddCanvas(this);
    }

    protected internal override void OnDisable()
    {
        Unregister();
        UiEventSystem.For(GameObject.Engine).RemoveCanvas(this);
    }

    private Canvas? GetParentCanvas() => Transform.Parent?.GameObject.GetComponentInParent<Canvas>(includeInactive: true);

    private void UpdateRegistration()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (IsLayer && !_registered)
        {
            RenderSystem.For(GameObject.Engine).AddOverlay(this);
            _registered = true;
        }
        else if (!IsLayer && _registered)
        {
            Unregister();
        }
    }

    private void Unregister()
    {
        if (_registered)
        {
            RenderSystem.For(GameObject.Engine).RemoveOverlay(this);
            _registered = false;
        }
    }
}
