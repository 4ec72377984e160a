using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Paging;

/// <summary>
/// A vertical list that shows many rows with a few pooled cells: as the scroll view moves, the cell that
/// leaves one end goes to the other, and the callback (kind, slot) tells the owner which cell to refill
/// (kind 0 a jump that laid every cell out again, 1 a step down, 2 a step up).
/// </summary>
public sealed class ScrollRectDynamic : Component
{
    public const int KindStepDown = 1;

    private readonly List<RectTransform> _cellRectTransList = [];
    private readonly RecyclingRows _rows;
    private Action<int, int>? _callback;
    private float _contentHeight;

    public ScrollRectDynamic() =>
        _rows = new RecyclingRows(-1, KindStepDown, i => _cellRectTransList[i].AnchoredPosition.Y,
            (i, y) => _cellRectTransList[i].AnchoredPosition = new Vector2(_cellRectTransList[i].AnchoredPosition.X, y));

    public ScrollRect? ScrollRect { get; set; }

    public RectTransform? ContenRectTransform { get; set; }

    /// <summary>The first visible row.</summary>
    public int Index => _rows.Index;

    public void Init(List<RectTransform> cellList, Action<int, int> callback)
    {
        ArgumentNullException.ThrowIfNull(cellList);
        _cellRectTransList.Clear();
        _cellRectTransList.AddRange(cellList);
        _callback = callback;
        var content = ContenRectTransform?.Size.Y ?? 0f;
        var view = ScrollRect?.Viewport.Size.Y ?? 0f;
        _contentHeight = content - view;
        if (cellList.Count == 0)
        {
            Log.Warning($"{GameObject.Name}: a recycling list without cells shows nothing");
            _rows.Init(0, 0, 0);
            return;
        }

        _rows.Init(cellList.Count, (int)cellList[0].Size.Y, (int)cellList[0].AnchoredPosition.Y);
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

        var r = (int)MathF.Floor((1f - ScrollRect.VerticalNormalizedPosition) * _contentHeight / _rows.CellSize);
        if (_rows.Follow(r) is var (kind, slot))
        {
            _callback?.Invoke(kind, slot);
        }
    }

    /// <summary>Scrolls so that row <paramref name="value"/> (plus <paramref name="offset"/> pixels) is at the top, laying every cell out again.</summary>
    public void SetIndex(int value, float offset)
    {
        if (ScrollRect == null || _contentHeight <= 0f)
        {
            return;
        }

        _rows.Index = -10;
        var pixels = value * _rows.CellSize + (value > 0 ? offset : 0f);
        ScrollRect.VerticalNormalizedPosition = 1f - Math.Clamp(pixels / _contentHeight, 0f, 1f);
        OnChangeHandler();
    }

    private void OnValueChanged(Vector2 _) => OnChangeHandler();
}
