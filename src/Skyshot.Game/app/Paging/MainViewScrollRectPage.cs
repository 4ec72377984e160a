using System.Numerics;
using Skyshot.Game.App.Startup;
using Skyshot.Platform;

namespace Skyshot.Game.App.Paging;

/// <summary>
/// Page snapping for the main screen's strip: pages sit one design width apart; a released strip settles
/// on a page by <see cref="PageSnap"/> and glides there; a tab button moves it, <see cref="SetTarget"/> jumps.
/// </summary>
public sealed class MainViewScrollRectPage : Component
{
    public const float MOVE_SPEED = 1f;
    public const float SMOOTH_TIME = 0.2f;

    private float _targetValue;
    private bool _needMove;
    private float _moveSpeed;
    private int _showIndex;
    private Action? _dragStartCallBack;
    private Action<int>? _dragEndCallBack;
    private int _width = 1080;

    public MainViewScrollRectUnit? MainUnit { get; set; }

    public int CellCount { get; set; } = 3;

    /// <summary>The current page.</summary>
    public int ShowIndex => _showIndex;

    public bool IsMoving => _needMove;

    public void Init(Action<int>? endCallBack, Action? startCallBack = null)
    {
        _dragEndCallBack = endCallBack;
        _dragStartCallBack = startCallBack;
        _width = AdjustScreenControl.Instance?.ResizeWidth ?? 1080;
        if (MainUnit?.ContentTrans is { } content)
        {
            content.SizeDelta = new Vector2(_width * CellCount, content.SizeDelta.Y);
        }
    }

    public float GetTargetValue(int index) => PageSnap.TargetValue(index, CellCount);

    /// <summary>Glides to page <paramref name="index"/>.</summary>
    public void OnButtonClick(int index)
    {
        Aim(index);
        _needMove = true;
        _moveSpeed = 0f;
    }

    /// <summary>Jumps to page <paramref name="index"/> at once.</summary>
    public void SetTarget(int index)
    {
        Aim(index);
        _needMove = false;
        if (MainUnit != null)
        {
            MainUnit.HorizontalNormalizedPosition = _targetValue;
        }
    }

    /// <summary>The strip is taken by a drag: it stops gliding.</summary>
    public void OnBeginDrag()
    {
        _needMove = false;
        _dragStartCallBack?.Invoke();
    }

    /// <summary>The strip is released: it settles on a page and reports it.</summary>
    public void OnEndDrag()
    {
        var p = MainUnit?.HorizontalNormalizedPosition ?? 0f;
        var page = PageSnap.PageAfterRelease(p, _showIndex, CellCount, _width);
        _showIndex = page;
        _targetValue = GetTargetValue(page);
        _needMove = true;
        _moveSpeed = 0f;
        _dragEndCallBack?.Invoke(page);
    }

    protected override void Update()
    {
        if (!_needMove || MainUnit == null)
        {
            return;
        }

        var p = MainUnit.HorizontalNormalizedPosition;
        if (PageSnap.Step(ref p, _targetValue, ref _moveSpeed, SMOOTH_TIME, Time.deltaTime))
        {
            _needMove = false;
        }

        MainUnit.HorizontalNormalizedPosition = p;
    }

    private void Aim(int index)
    {
        _showIndex = Math.Clamp(index, 0, Math.Max(0, CellCount - 1));
        _targetValue = GetTargetValue(_showIndex);
    }
}
