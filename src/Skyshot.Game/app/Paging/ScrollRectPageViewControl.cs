using System.Numerics;
using Skyshot.Game.App.Startup;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Paging;

/// <summary>
/// The main strip's page snapping for a standard horizontal scroll view: pages are one visible width
/// wide; a released drag settles on a page by <see cref="PageSnap"/> and glides there.
/// </summary>
public sealed class ScrollRectPageViewControl : Component
{
    public const float MOVE_SPEED = 1f;
    public const float SMOOTH_TIME = 0.2f;

    private readonly PageGlide _glide = new();
    private float _width = 1080f;
    private bool _wasDragging;

    public ScrollRect? ScrollRect { get; set; }

    public int CellCount
    {
        get => _glide.CellCount;
        set => _glide.CellCount = value;
    }

    public RectTransform? ContentRectTrans { get; set; }

    public int ShowIndex => _glide.ShowIndex;

    public void Init(Action<int>? endCallBack, Action? startCallBack = null)
    {
        _glide.SetCallbacks(endCallBack, startCallBack);
        _width = AdjustScreenControl.TrueWidth > 0f ? AdjustScreenControl.TrueWidth : 1080f;
        if (ContentRectTrans != null)
        {
            ContentRectTrans.SizeDelta = new Vector2(_width * CellCount, ContentRectTrans.SizeDelta.Y);
        }
    }

    public float GetTargetValue(int index) => _glide.GetTargetValue(index);

    public void OnButtonClick(int index) => _glide.Aim(index, glide: true);

    public void SetTarget(int index)
    {
        _glide.Aim(index, glide: false);
        if (ScrollRect != null)
        {
            ScrollRect.HorizontalNormalizedPosition = _glide.TargetValue;
        }
    }

    // The scroll view takes the drag itself; its start and end are seen here as changes of IsDragging.
    protected override void Update()
    {
        if (ScrollRect == null)
        {
            return;
        }

        var dragging = ScrollRect.IsDragging;
        if (dragging && !_wasDragging)
        {
            _glide.BeginDrag();
        }
        else if (!dragging && _wasDragging)
        {
            _glide.EndDrag(ScrollRect.HorizontalNormalizedPosition, _width);
        }

        _wasDragging = dragging;
        if (!_glide.IsMoving)
        {
            return;
        }

        ScrollRect.StopMovement();
        var p = ScrollRect.HorizontalNormalizedPosition;
        _glide.Step(ref p, SMOOTH_TIME, Time.deltaTime);
        ScrollRect.HorizontalNormalizedPosition = p;
    }
}
