using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Paging;

/// <summary>
/// One scrollable area of the main screen: the horizontal page strip or a vertical list of a page. Its
/// content moves inside <see cref="ViewRect"/>; a vertical list keeps gliding after a fling and slows to a
/// stop within a second.
/// </summary>
public sealed class MainViewScrollRectUnit : Component, IFocusScroller
{
    /// <summary>The most a fling moves per frame at its start.</summary>
    public const float MaxFlingSpeed = 50f;

    private Vector2 _curPos;
    private float _speedY;
    private int _moveStatus;
    private float _speedDownRate;

    public bool IsVertical { get; set; } = true;

    /// <summary>The visible rectangle.</summary>
    public RectTransform? ViewRect { get; set; }

    /// <summary>The moving content, anchored to the top left of the view.</summary>
    public RectTransform? ContentTrans { get; set; }

    /// <summary>Design pixels per frame of the running fling (0 when still).</summary>
    public float Speed => _moveStatus == 0 ? 0f : _speedY;

    public bool IsMoving => _moveStatus != 0;

    /// <summary>How far the content can move: content size less view size, never negative.</summary>
    public Vector2 ScrollRange
    {
        get
        {
            var content = ContentTrans?.Size ?? Vector2.Zero;
            var view = ViewRect?.Size ?? Vector2.Zero;
            return Vector2.Max(Vector2.Zero, content - view);
        }
    }

    public Vector2 ContentPosition => ContentTrans?.AnchoredPosition ?? Vector2.Zero;

    /// <summary>0 with the first page in view, 1 with the last.</summary>
    public float HorizontalNormalizedPosition
    {
        get => ScrollRange.X <= 0f ? 0f : -ContentPosition.X / ScrollRange.X;
        set => SetPos(new Vector2(-Math.Clamp(value, 0f, 1f) * ScrollRange.X, ContentPosition.Y));
    }

    /// <summary>0 with the top of the list in view, 1 with its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => ScrollRange.Y <= 0f ? 0f : ContentPosition.Y / ScrollRange.Y;
        set => SetPos(new Vector2(ContentPosition.X, Math.Clamp(value, 0f, 1f) * ScrollRange.Y));
    }

    /// <summary>Moves the content along the unit's axis, clamped to its range; a vertical step is remembered as the fling speed.</summary>
    public void SetPos(Vector2 position)
    {
        if (ContentTrans == null)
        {
            return;
        }

        var old = ContentTrans.AnchoredPosition;
        var range = ScrollRange;
        var next = IsVertical
            ? new Vector2(old.X, Math.Clamp(position.Y, 0f, range.Y))
            : new Vector2(Math.Clamp(position.X, -range.X, 0f), old.Y);
        if (IsVertical)
        {
            _speedY = next.Y - old.Y;
        }

        ContentTrans.AnchoredPosition = next;
    }

    /// <summary>Starts the glide after a drag, from the last step's speed (at most <see cref="MaxFlingSpeed"/>).</summary>
    public void StartInertia()
    {
        if (!IsVertical)
        {
            return;
        }

        var v = _speedY;
        _moveStatus = v > 1f ? 1 : v < -1f ? 2 : 0;
        _speedY = _speedDownRate = MathF.Min(MathF.Abs(v), MaxFlingSpeed);
        _curPos = ContentPosition;
    }

    public void StopInertia() => _moveStatus = 0;

    public RectTransform FocusViewport => ViewRect ?? this.RectTransform();

    public RectTransform? FocusContent => ContentTrans;

    public bool ScrollsOnlyVertically => IsVertical;

    /// <summary>Moves the list at once so that <paramref name="target"/> in it, with a margin around it, is in view (the keyboard focus's way down a page).</summary>
    public void ScrollIntoView(RectTransform target, float margin)
    {
        if (ContentTrans == null || !IsVertical || !target.IsChildOf(ContentTrans))
        {
            return;
        }

        var shift = IFocusScroller.ShiftToShow(FocusViewport, target, margin);
        if (shift != 0f)
        {
            StopInertia();
            SetPos(ContentPosition + new Vector2(0f, shift));
        }
    }

    protected override void Update()
    {
        if (_moveStatus == 0)
        {
            return;
        }

        _speedY -= Time.deltaTime * _speedDownRate;
        // A second of frames brings the speed to 0 up to rounding; what is left of it is no movement.
        if (_speedY <= 1e-3f)
        {
            _moveStatus = 0;
            return;
        }

        _curPos.Y += _moveStatus == 1 ? _speedY : -_speedY;
        var speed = _speedY;
        SetPos(_curPos);
        _curPos = ContentPosition;
        _speedY = speed;
    }
}
