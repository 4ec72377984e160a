using System.Numerics;
using Skyshot.Platform.Input;

namespace Skyshot.Platform.UI;

/// <summary>
/// A scroll view: drags (and the mouse wheel) move <see cref="Content"/> inside <see cref="Viewport"/>,
/// with inertia after release and elastic or clamped ends. The content should be a child of the
/// viewport (unrotated, unscaled); the viewport needs a raycast graphic to catch presses between items
/// and usually a <see cref="RectMask"/> to clip them. Drags that start on a button inside scroll the
/// view and cancel the button's click. Motion runs on unscaled time.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IDragDirectionFilter, IFocusScroller
{
    private const float StopSpeed = 1f;

    private RectTransform? _viewport;
    private float _elasticity = 0.1f;
    private float _decelerationRate = 0.135f;
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Rect _previousContentBounds;
    private Rect _previousViewBounds;
    private bool _hasPrevious;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rect when not set.</summary>
    public RectTransform Viewport
    {
        get => _viewport ?? this.RectTransform();
        set => _viewport = value;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the content takes (roughly) to spring back after being pulled past an end.</summary>
    public float Elasticity
    {
        get => _elasticity;
        set => _elasticity = MathF.Max(value, 0.01f);
    }

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate
    {
        get => _decelerationRate;
        set => _decelerationRate = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Design pixels the content moves per mouse-wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    /// <summary>Current coasting speed in design pixels per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    /// <summary>Raised (with <see cref="NormalizedPosition"/>) in the frame the content moved or resized.</summary>
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>Both scroll positions: 0 is the left/bottom end, 1 the right/top end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public RectTransform FocusViewport => Viewport;

    public RectTransform? FocusContent => Content;

    public bool ScrollsOnlyVertically => Vertical && !Horizontal;

    /// <summary>Moves the list at once so that <paramref name="target"/> in its content, with a margin around it, is in view.</summary>
    public void ScrollIntoView(RectTransform target, float margin)
    {
        if (Content == null || !Vertical || !target.IsChildOf(Content))
        {
            return;
        }

        var shift = IFocusScroller.ShiftToShow(Viewport, target, margin);
        if (shift == 0f)
        {
            return;
        }

        var current = Content.AnchoredPosition;
        var position = current + new Vector2(0f, shift);
        if (MovementType != ScrollMovementType.Unrestricted)
        {
            position += CalculateOffset(position - current);
        }

        _velocity = Vector2.Zero;
        Content.AnchoredPosition = position;
    }

    public bool AcceptsDrag(Vector2 screenDelta)
    {
        var horizontal = MathF.Abs(screenDelta.X) >= MathF.Abs(screenDelta.Y);
        return (Horizontal && Vertical) || (Horizontal && horizontal) || (Vertical && !horizontal);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content == null || !Viewport.ScreenPointToLocal(e.Position, out _pointerStart))
        {
            return;
        }

        _velocity = Vector2.Zero;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || Content == null || !Viewport.ScreenPointToLocal(e.Position, out var local))
        {
            return;
        }

        var current = Content.AnchoredPosition;
        var position = _contentStart + (local - _pointerStart);
        position = LockAxes(position, current);
        var offset = CalculateOffset(position - current);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            var view = Viewport.Rect;
            position.X -= offset.X != 0f ? Resistance(offset.X, view.Width) : 0f;
            position.Y -= offset.Y != 0f ? Resistance(offset.Y, view.Height) : 0f;
        }

        Content.AnchoredPosition = position;
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content == null)
        {
            return;
        }

        // Wheel away from the user shows what lies above (or, in a sideways list, to the left).
        var amount = e.ScrollDelta * ScrollSensitivity;
        var delta = Vertical ? new Vector2(0f, -amount) : new Vector2(amount, 0f);
        var current = Content.AnchoredPosition;
        var position = current + delta;
        if (MovementType != ScrollMovementType.Unrestricted)
        {
            position += CalculateOffset(position - current);
        }

        _velocity = Vector2.Zero;
        Content.AnchoredPosition = position;
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null)
        {
            return;
        }

        var dt = GameObject.Engine.Clock.UnscaledDeltaTime;
        var input = InputSystem.For(GameObject.Engine);
        if (input.PointerPressedThisFrame && !_dragging && Viewport.ScreenPointToLocal(input.PointerPressPosition, out var pressed)
            && Viewport.Rect.Contains(pressed))
        {
            _velocity = Vector2.Zero; // a touch catches a coasting list
        }

        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0f && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            position.X = Coast(position.X, offset.X, ref _velocity.X, dt);
            position.Y = Coast(position.Y, offset.Y, ref _velocity.Y, dt);
            position = LockAxes(position, Content.AnchoredPosition);
            if (MovementType == ScrollMovementType.Clamped)
            {
                position += CalculateOffset(position - Content.AnchoredPosition);
            }

            Content.AnchoredPosition = position;
        }

        if (_dragging && Inertia && dt > 0f)
        {
            var speed = (Content.AnchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, speed, MathF.Min(dt * 10f, 1f));
        }

        var contentBounds = ContentBounds();
        var viewBounds = Viewport.Rect;
        if (!_hasPrevious || Content.AnchoredPosition != _previousPosition || contentBounds != _previousContentBounds || viewBounds != _previousViewBounds)
        {
            var first = !_hasPrevious;
            _hasPrevious = true;
            _previousPosition = Content.AnchoredPosition;
            _previousContentBounds = contentBounds;
            _previousViewBounds = viewBounds;
            if (!first)
            {
                OnValueChanged.Invoke(NormalizedPosition);
            }
        }
    }

    private float Coast(float position, float offset, ref float velocity, float dt)
    {
        if (MovementType == ScrollMovementType.Elastic && offset != 0f)
        {
            var target = position + offset;
            var next = MathUtil.SmoothDamp(position, target, ref velocity, _elasticity, dt);
            if (MathF.Abs(target - next) < 0.01f)
            {
                velocity = 0f;
                return target;
            }

            return next;
        }

        if (!Inertia)
        {
            velocity = 0f;
            return position;
        }

        velocity *= MathF.Pow(_decelerationRate, dt);
        if (MathF.Abs(velocity) < StopSpeed)
        {
            velocity = 0f;
        }

        return position + velocity * dt;
    }

    private Vector2 LockAxes(Vector2 position, Vector2 current) =>
        new(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);

    /// <summary>How far the content would have to move back to sit inside its limits after moving by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovementType.Unrestricted || Content == null)
        {
            return Vector2.Zero;
        }

        var view = Viewport.Rect;
        var bounds = ExpandedContentBounds(view);
        var min = bounds.Min + delta;
        var max = bounds.Max + delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            offset.X = min.X > view.XMin ? view.XMin - min.X : max.X < view.XMax ? view.XMax - max.X : 0f;
        }

        if (Vertical)
        {
            offset.Y = min.Y > view.YMin ? view.YMin - min.Y : max.Y < view.YMax ? view.YMax - max.Y : 0f;
        }

        return offset;
    }

    /// <summary>The content's rect in viewport space.</summary>
    private Rect ContentBounds()
    {
        if (Content == null)
        {
            return default;
        }

        var toView = Content.LocalToWorld * Viewport.WorldToLocal;
        var r = Content.Rect;
        var a = Vector2.Transform(r.Min, toView);
        var b = Vector2.Transform(r.Max, toView);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Content smaller than the view counts as view-sized, growing from its pivot, so it rests at the pivot's side.</summary>
    private Rect ExpandedContentBounds(Rect view)
    {
        var bounds = ContentBounds();
        var min = bounds.Min;
        var max = bounds.Max;
        var pivot = Content!.Pivot;
        var excess = view.Size - bounds.Size;
        if (excess.X > 0f)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1f - pivot.X);
        }

        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1f - pivot.Y);
        }

        return Rect.FromMinMax(min, max);
    }

    private float GetNormalized(int axis)
    {
        if (Content == null)
        {
            return 0f;
        }

        var view = Viewport.Rect;
        var bounds = ContentBounds();
        var hidden = axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height;
        var viewMin = axis == 0 ? view.XMin : view.YMin;
        var contentMin = axis == 0 ? bounds.XMin : bounds.YMin;
        if (hidden <= 0.0001f)
        {
            return viewMin > contentMin + 0.0001f ? 1f : 0f;
        }

        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null || float.IsNaN(value))
        {
            return;
        }

        value = Math.Clamp(value, 0f, 1f);
        var view = Viewport.Rect;
        var bounds = ContentBounds();
        var hidden = MathF.Max(axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height, 0f);
        var viewMin = axis == 0 ? view.XMin : view.YMin;
        var contentMin = axis == 0 ? bounds.XMin : bounds.YMin;
        var shift = viewMin - value * hidden - contentMin;
        var position = Content.AnchoredPosition;
        if (axis == 0)
        {
            position.X += shift;
        }
        else
        {
            position.Y += shift;
        }

        Content.AnchoredPosition = position;
        _velocity = Vector2.Zero;
    }

    /// <summary>How much of a pull past the end shows: it grows ever slower and never reaches the view's size.</summary>
    private static float Resistance(float overshoot, float viewSize)
    {
        if (viewSize <= 0f)
        {
            return 0f;
        }

        var pull = MathF.Abs(overshoot) * 0.55f;
        return pull * viewSize / (pull + viewSize) * MathF.Sign(overshoot);
    }
}
