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

    private float _targetValue;
    private bool _needMove;
    private float _moveSpeed;
    private int _showIndex;
    private Action? _dragStartCallBack;
    private Action<int>? _dragEndCallBack;
    private float _width = 1080f;
    private bool _wasDragging;

    public ScrollRect? ScrollRect { get; set; }

    public int CellCount { get; set; } = 3;

    public RectTransform? ContentRectTrans { get; set; }

    public int ShowIndex => _showIndex;

    public void Init(Action<int>? endCallBack, Action? startCallBack = null)
    {
        _dragEndCallBack = endCallBack;
        _dragStartCallBack = startCallBack;
        _width = AdjustScreenControl.TrueWidth > 0f ? AdjustScreenControl.TrueWidth : 1080f;
        if (ContentRectTrans != null)
        {
            ContentRectTrans.SizeDelta = new Vector2(_width * CellCount, ContentRectTrans.SizeDelta.Y);
        }
    }

    public float GetTargetValue(int index) => PageSnap.TargetValue(index, CellCount);

    public void OnButtonClick(int index)
    {
        Aim(index);
        _needMove = true;
        _moveSpeed = 0f;
    }

    public void SetTarget(int index)
    {
        Aim(index);
        _needMove = false;
        if (ScrollRect != null)
        {
            ScrollRect.HorizontalNormalizedPosition = _targetValue;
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
            _needMove = false;
            _dragStartCallBack?.Invoke();
        }
        else if (!dragging && _wasDragging)
        {
            var page = PageSnap.PageAfterRelease(ScrollRect.HorizontalNormalizedPosition, _showIndex, CellCount, _width);
            _showIndex = page;
            _targetValue = GetTargetValue(page);
            _needMove = true;
            _moveSpeed = 0f;
            _dragEndCallBack?.Invoke(page);
        }

        _wasDragging = dragging;
        if (!_needMove)
        {
            return;
        }

        ScrollRect.StopMovement();
        var p = ScrollRect.HorizontalNormalizedPosition;
        if (PageSnap.Step(ref p, _targetValue, ref _moveSpeed, SMOOTH_TIME, Time.deltaTime))
        {
            _needMove = false;
        }

        ScrollRect.HorizontalNormalizedPosition = p;
    }

    private void Aim(int index)
    {
        _showIndex = Math.Clamp(index, 0, Math.Max(0, CellCount - 1));
        _targetValue = GetTargetValue(_showIndex);
    }
}
