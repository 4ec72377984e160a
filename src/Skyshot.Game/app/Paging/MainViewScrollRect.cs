using System.Numerics;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Paging;

/// <summary>
/// The main screen's one gesture handler. A drag either turns the page or scrolls the list under the
/// finger, decided once by its first decisive movement (a sideways drag on a vertical list goes to the
/// page strip); holding an owned-hero cell for <see cref="CellHoldSeconds"/> starts a line-up drag
/// instead; a tap that is no drag reaches the <see cref="IMainViewScrollRectClick"/> under it. During
/// the first run nothing can be dragged, taps still work.
/// </summary>
public sealed class MainViewScrollRect : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IPointerClickHandler
{
    public const string HeroHasGotCellTag = "HeroHasGotCell";
    public const float CellHoldSeconds = 0.1f;

    private Vector2 _beginDragMainUnitMousePos;
    private Vector2 _beginDragMainUnitContentPos;
    private MainViewScrollRectUnit? _lastUnit;
    private MainViewScrollRectUnit? _selectUnit;
    private Vector2 _beginDragMousePos;
    private Vector2 _beginDragContentPos;
    private int _dragTag;
    private HeroHasGotCell? _heroHasGotCell;
    private float _downTime;
    private bool _isDragCell;
    private bool _cellDragThisPress;

    public static MainViewScrollRect? Instance { get; private set; }

    /// <summary>The horizontal page strip.</summary>
    public MainViewScrollRectUnit? MainUnit { get; set; }

    public MainViewScrollRectPage? MainViewScrollRectPage { get; set; }

    /// <summary>Where a long-pressed cell goes; the hero list when not set.</summary>
    public ICellDragReceiver? CellDragReceiver { get; set; }

    /// <summary>True while dragging is locked (the first run); read from the player record when not set.</summary>
    public Func<bool>? IsDragLocked { get; set; }

    /// <summary>The unit being dragged, if any.</summary>
    public MainViewScrollRectUnit? SelectUnit => _selectUnit;

    public bool IsDragCell => _isDragCell;

    private ICellDragReceiver? Receiver => CellDragReceiver ?? HeroListView.Instance;

    private bool DragLocked => IsDragLocked?.Invoke() ?? FirstRunGuide.IsRunning;

    public void OnPointerDown(PointerEventData e)
    {
        _lastUnit?.StopInertia();
        _cellDragThisPress = false;
        var cell = FindCell(e.Target?.GameObject);
        if (cell != null)
        {
            _heroHasGotCell = cell;
            _downTime = Time.time;
            _isDragCell = false;
        }
    }

    /// <summary>The pointer left a cell before the hold was long enough: no line-up drag.</summary>
    public void OnCellPointerExit(HeroHasGotCell cell)
    {
        if (ReferenceEquals(_heroHasGotCell, cell))
        {
            _heroHasGotCell = null;
        }
    }

    public void OnBeginDrag(PointerEventData e)
    {
        _heroHasGotCell = null;
        if (_isDragCell || DragLocked)
        {
            return;
        }

        _selectUnit = FindUnit(e.Target?.GameObject);
        if (_selectUnit == null)
        {
            return;
        }

        _beginDragMousePos = LocalPointer(_selectUnit, e.PressPosition);
        _beginDragContentPos = _selectUnit.ContentPosition;
        if (MainUnit != null)
        {
            _beginDragMainUnitMousePos = LocalPointer(MainUnit, e.PressPosition);
            _beginDragMainUnitContentPos = MainUnit.ContentPosition;
        }

        _dragTag = -1;
    }

    public void OnDrag(PointerEventData e)
    {
        if (_isDragCell)
        {
            Receiver?.DragCell();
            return;
        }

        if (_selectUnit == null)
        {
            return;
        }

        if (_dragTag == -1)
        {
            _dragTag = 0;
            return;
        }

        if (_dragTag == 0)
        {
            Decide(e.Position);
        }

        var pointer = LocalPointer(_selectUnit, e.Position);
        _selectUnit.SetPos(_beginDragContentPos + (pointer - _beginDragMousePos));
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (_selectUnit != null)
        {
            if (ReferenceEquals(_selectUnit, MainUnit))
            {
                MainViewScrollRectPage?.OnEndDrag();
            }
            else
            {
                _selectUnit.StartInertia();
                _lastUnit = _selectUnit;
            }
        }

        _selectUnit = null;
        _isDragCell = false;
    }

    public void OnPointerUp(PointerEventData e)
    {
        _heroHasGotCell = null;
        if (_isDragCell)
        {
            _isDragCell = false;
            Receiver?.EndDragCell();
        }
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (_selectUnit != null || _isDragCell || _cellDragThisPress)
        {
            return;
        }

        for (var t = e.Target?.Transform; t != null; t = t.Parent)
        {
            foreach (var component in t.GameObject.Components)
            {
                if (component is IMainViewScrollRectClick click && component.IsActiveAndEnabled)
                {
                    click.OnClick();
                    return;
                }
            }
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        if (_heroHasGotCell == null || Time.time - _downTime < CellHoldSeconds - 1e-4f)
        {
            return;
        }

        var cell = _heroHasGotCell;
        _heroHasGotCell = null;
        if (cell.IsDestroyed || Receiver == null)
        {
            return;
        }

        _isDragCell = true;
        _cellDragThisPress = true;
        Receiver.StartDragCell(cell);
    }

    private static Vector2 LocalPointer(MainViewScrollRectUnit unit, Vector2 screen) =>
        unit.ViewRect != null && unit.ViewRect.ScreenPointToLocal(screen, out var local) ? local : screen;

    private static HeroHasGotCell? FindCell(GameObject? go)
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.CompareTag(HeroHasGotCellTag))
            {
                return t.GameObject.GetComponent<HeroHasGotCell>();
            }
        }

        return null;
    }

    private static MainViewScrollRectUnit? FindUnit(GameObject? go)
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<MainViewScrollRectUnit>() is { IsActiveAndEnabled: true } unit)
            {
                return unit;
            }
        }

        return null;
    }

    /// <summary>The second move decides the drag's direction for good; a sideways drag of a vertical list goes to the strip.</summary>
    private void Decide(Vector2 screen)
    {
        var unit = _selectUnit!;
        var delta = LocalPointer(unit, screen) - _beginDragMousePos;
        if (MathF.Abs(delta.X) >= MathF.Abs(delta.Y))
        {
            _dragTag = 1;
            if (unit.IsVertical && MainUnit != null)
            {
                _selectUnit = MainUnit;
                _beginDragMousePos = _beginDragMainUnitMousePos;
                _beginDragContentPos = _beginDragMainUnitContentPos;
            }
        }
        else
        {
            _dragTag = 2;
        }

        if (ReferenceEquals(_selectUnit, MainUnit))
        {
            MainUnit!.StopInertia();
            MainViewScrollRectPage?.OnBeginDrag();
        }
    }
}
