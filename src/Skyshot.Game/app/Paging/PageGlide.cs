namespace Skyshot.Game.App.Paging;

/// <summary>
/// The bookkeeping of a snapping page strip, whatever scroll view moves it: the current page, the
/// normalized position it glides to, and the drag callbacks. The owner reads and writes the position.
/// </summary>
public sealed class PageGlide
{
    private float _targetValue;
    private float _moveSpeed;
    private Action? _dragStartCallBack;
    private Action<int>? _dragEndCallBack;

    public int CellCount { get; set; } = 3;

    public int ShowIndex { get; private set; }

    public bool IsMoving { get; private set; }

    public float TargetValue => _targetValue;

    public void SetCallbacks(Action<int>? endCallBack, Action? startCallBack)
    {
        _dragEndCallBack = endCallBack;
        _dragStartCallBack = startCallBack;
    }

    public float GetTargetValue(int index) => PageSnap.TargetValue(index, CellCount);

    /// <summary>Aims at page <paramref name="index"/>; it glides there when <paramref name="glide"/>, else the owner jumps.</summary>
    public void Aim(int index, bool glide)
    {
        ShowIndex = Math.Clamp(index, 0, Math.Max(0, CellCount - 1));
        _targetValue = GetTargetValue(ShowIndex);
        IsMoving = glide;
        _moveSpeed = 0f;
    }

    /// <summary>The strip is taken by a drag: it stops gliding.</summary>
    public void BeginDrag()
    {
        IsMoving = false;
        _dragStartCallBack?.Invoke();
    }

    /// <summary>The strip is released at <paramref name="position"/>: it settles on a page and reports it.</summary>
    public void EndDrag(float position, float pageWidth)
    {
        var page = PageSnap.PageAfterRelease(position, ShowIndex, CellCount, pageWidth);
        ShowIndex = page;
        _targetValue = GetTargetValue(page);
        IsMoving = true;
        _moveSpeed = 0f;
        _dragEndCallBack?.Invoke(page);
    }

    /// <summary>Moves <paramref name="position"/> one frame towards the aimed page.</summary>
    public void Step(ref float position, float smoothTime, float deltaTime)
    {
        if (PageSnap.Step(ref position, _targetValue, ref _moveSpeed, smoothTime, deltaTime))
        {
            IsMoving = false;
        }
    }
}
