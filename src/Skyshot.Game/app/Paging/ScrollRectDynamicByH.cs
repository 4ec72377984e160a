/*
 * Keeps a small pool of cells in step with a horizontal scroll position. Init measures the
 * scrollable width and hands the cell count, size and start to the row tracker, which reads and
 * moves cells through the constructor's delegates. Scroll events and SetIndex both end in
 * OnChangeHandler, which turns the position into a column and passes the tracker's answer to the
 * callback. Init must run first, with the scroll view and content already assigned.
 */
using System.Globalization;
using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Paging;

/// <summary>
/// The horizontal twin of <see cref="ScrollRectDynamic"/>: pooled cells along x; the callback gets kind 0
/// for a jump or a step right and 2 for a step left, with the slot of the cell to refill.
/// </summary>
public sealed class ScrollRectDynamicByH : Component
{
    private readonly List<RectTransform> _cellRectTransList = [];
    private readonly RecyclingRows _rows;
    private Action<int, int>? _callback;
    private float _contentWeight;

    public ScrollRectDynamicByH() =>
        _rows = new RecyclingRows(1, RecyclingRows.KindJump, i => _cellRectTransList[i].AnchoredPosition.X,
            (i, x) => _cellRectTransList[i].AnchoredPosition = new Vector2(x, _cellRectTransList[i].AnchoredPosition.Y));

    public ScrollRect? ScrollRect { get; set; }

    public RectTransform? ContentRectTransform { get; set; }

    public int Index => _rows.Index;

    public void Init(List<RectTransform> cellList, Action<int, int> callback)
    {
        ArgumentNullException.ThrowIfNull(cellList);
        _cellRectTransList.Clear();
        _cellRectTransList.AddRange(cellList);
        _callback = callback;
        var content = ContentRectTransform?.Size.X ?? 0f;
        var view = ScrollRect?.Viewport.Size.X ?? 0f;
        // Scrollable distance in pixels, measured only here, so Init must run again after the
        // content or viewport changes width.
        _contentWeight = content - view;
        if (cellList.Count == 0)
        {
            Log.Warning($"{GameObject.Name}: a recycling list without cells shows nothing");
            _rows.Init(0, 0, 0);
            return;
        }

        // The first cell's width and x, cut to whole pixels, stand for the whole row.
        _rows.Init(cellList.Count, (int)cellList[0].Size.X, (int)cellList[0].AnchoredPosition.X);
        if (ScrollRect != null)
        {
            // Removing first keeps a repeated Init from subscribing twice.
            ScrollRect.OnValueChanged.RemoveListener(OnValueChanged);
            ScrollRect.OnValueChanged.AddListener(OnValueChanged);
        }
    }

    public void OnChangeHandler()
    {
        if (ScrollRect == null || _rows.CellSize <= 0)
        {
            return;
        }

        // With 2000 scrollable pixels and 200-pixel cells, position 0.5 gives column 5.
        var r = (int)MathF.Floor(ScrollRect.HorizontalNormalizedPosition * _contentWeight / _rows.CellSize);
        if (_rows.Follow(r) is var (kind, slot))
        {
            _callback?.Invoke(kind, slot);
        }
    }

    public void SetIndex(int value, float offset)
    {
        if (ScrollRect == null || _contentWeight <= 0f)
        {
            return;
        }

        // The clamped position never gives a negative column, so -10 cannot match the new one.
        _rows.Index = -10;
        // Column 3 with offset 20 and 200-pixel cells gives 620; column 0 ignores the offset.
        var pixels = value * _rows.CellSize + (value > 0 ? offset : 0f);
        var position = Math.Clamp(pixels / _contentWeight, 0f, 1f);
        ScrollRect.HorizontalNormalizedPosition = position;
        Log.Info(position.ToString(CultureInfo.InvariantCulture) + "scrollrect");
        OnChangeHandler();
    }

    private void OnValueChanged(Vector2 _) => OnChangeHandler();
}
