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

    private readonly PageGlide _glide = new();
    private int _width = 1080;

    public MainViewScrollRectUnit? MainUnit { get; set; }

    public int CellCount
    {
        get => _glide.CellCount;
        set => _glide.CellCount = value;
    }

    /// <summary>The current page.</summary>
    public int ShowIndex => _glide.ShowIndex;

    public bool IsMoving => _glide.IsMoving;

    public void Init(Action<int>? endCallBack, Action? startCallBack = null)
    {
        _glide.SetCallbacks(endCallBack, startCallBack);
        _width = AdjustScreenControl.Instance?.ResizeWidth ?? 1080;
        if (MainUnit?.ContentTrans is { } content)
        {
            content.SizeDelta = new Vector2(_width * CellCount, content.SizeDelta.Y);
        }
    }

    public float GetTargetValue(int index) => _glide.GetTargetValue(index);

    /// <summary>Glides to page <paramref name="index"/>.</summary>
    public void OnButtonClick(int index) => _glide.Aim(index, glide: true);

    /// <summary>Jumps to page <paramref name="index"/> at once.</summary>
    public void SetTarget(int index)
    {
        _glide.Aim(index, glide: false);
        if (MainUnit != null)
        {
            MainUnit.HorizontalNormalizedPosition = _glide.TargetValue;
        }
    }

    /// <summary>The strip is taken by a drag: it stops gliding.</summary>
    public void OnBeginDrag() => _glide.BeginDrag();

    /// <summary>The strip is released: it settles on a page and reports it.</summary>
    public void OnEndDrag() => _glide.EndDrag(MainUnit?.HorizontalNormalizedPosition ?? 0f, _width);

    protected override void Update()
    {
        if (!_glide.IsMoving || MainUnit == null)
        {
            return;
        }

        var p = MainUnit.HorizontalNormalizedPosition;
        _glide.Step(ref p, SMOOTH_TIME, Time.deltaTime);
        MainUnit.HorizontalNormalizedPosition = p;
    }
}
