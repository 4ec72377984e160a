using System.Globalization;
using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Paging;

/// <summary>
/// A list that shows many rows with a few pooled cells, down (<see cref="Axis.Vertical"/>) or across: as the
/// scroll view moves, the cell that leaves one end goes to the other, and the callback (kind, slot) tells the
/// owner which cell to refill. Kind 0 is a jump that laid every cell out again, 2 a step back; a step forward
/// is 1 down a vertical list and 0 across a horizontal one.
/// </summary>
public sealed class ScrollRectDynamic : Component
{
    public const int KindStepDown = 1;

    private readonly List<RectTransform> _cellRectTransList = [];
    private RecyclingRows _rows;
    private Action<int, int>? _callback;
    private float _contentLength;

    public ScrollRectDynamic() => _rows = MakeRows();

    /// <summary>The direction the rows run; set before <see cref="Init"/>.</summary>
    public Axis Axis { get; set; } = Axis.Vertical;

    public ScrollRect? ScrollRect { get; set; }

    public RectTransform? ContentRectTransform { get; set; }

    /// <summary>The first visible row.</summary>
    public int Index => _rows.Index;

    private bool IsVertical => Axis == Axis.Vertical;

    public void Init(List<RectTransform> cellList, Action<int, int> callback)
    {
        ArgumentNullException.ThrowIfNull(cellList);
        _rows = MakeRows();
        _cellRectTransList.Clear();
        _cellRectTransList.AddRange(cellList);
        _callback = callback;
        var content = ContentRectTransform is { } rect ? Along(rect.Size) : 0f;
        var view = ScrollRect is { } scroll ? Along(scroll.Viewport.Size) : 0f;
        _contentLength = content - view;
        if (cellList.Count == 0)
        {
            Log.Warning($"{GameObject.Name}: a recycling list without cells shows nothing");
            _rows.Init(0, 0, 0);
            return;
        }

        _rows.Init(cellList.Count, (int)Along(cellList[0].Size), (int)Along(cellList[0].AnchoredPosition));
        if (ScrollRect != null)
        {
            ScrollRect.OnValueChanged.RemoveListener(OnValueChanged);
            ScrollRect.OnValueChanged.AddListener(OnValueChanged);
        }
    }

    /// <summary>Follows the scroll view's position (bound to its value change).</summary>
    public void OnChangeHandler()
    {
        if (ScrollRect == null || _rows.CellSize <= 0)
        {
            return;
        }

        var travelled = IsVertical ? 1f - ScrollRect.VerticalNormalizedPosition : ScrollRect.HorizontalNormalizedPosition;
        var r = (int)MathF.Floor(travelled * _contentLength / _rows.CellSize);
        if (_rows.Follow(r) is var (kind, slot))
        {
            _callback?.Invoke(kind, slot);
        }
    }

    /// <summary>Scrolls so that row <paramref name="value"/> (plus <paramref name="offset"/> pixels) is first, laying every cell out again.</summary>
    public void SetIndex(int value, float offset)
    {
        if (ScrollRect == null || _contentLength <= 0f)
        {
            return;
        }

        _rows.Index = -10;
        var pixels = value * _rows.CellSize + (value > 0 ? offset : 0f);
        var position = Math.Clamp(pixels / _contentLength, 0f, 1f);
        if (IsVertical)
        {
            ScrollRect.VerticalNormalizedPosition = 1f - position;
        }
        else
        {
            ScrollRect.HorizontalNormalizedPosition = position;
            Log.Info(position.ToString(CultureInfo.InvariantCulture) + "scrollrect");
        }

        OnChangeHandler();
    }

    private float Along(Vector2 v) => IsVertical ? v.Y : v.X;

    private RecyclingRows MakeRows() => IsVertical
        ? new RecyclingRows(-1, KindStepDown, i => _cellRectTransList[i].AnchoredPosition.Y,
            (i, y) => _cellRectTransList[i].AnchoredPosition = new Vector2(_cellRectTransList[i].AnchoredPosition.X, y))
        : new RecyclingRows(1, RecyclingRows.KindJump, i => _cellRectTransList[i].AnchoredPosition.X,
            (i, x) => _cellRectTransList[i].AnchoredPosition = new Vector2(x, _cellRectTransList[i].AnchoredPosition.Y));

    private void OnValueChanged(Vector2 _) => OnChangeHandler();
}
