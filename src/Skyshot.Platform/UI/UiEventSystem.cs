using System.Numerics;
using Skyshot.Platform.Input;

namespace Skyshot.Platform.UI;

/// <summary>
/// Routes the primary pointer to UI handlers. Each frame it finds the topmost graphic under the
/// pointer (canvases by sorting order, later-drawn elements first, raycast targets only, honouring
/// masks and canvas groups that do not block raycasts), then raises enter/exit, down/up, click
/// (press and release on the same handler without a drag), drag and scroll on the nearest handler
/// at or above the hit.
/// </summary>
public sealed class UiEventSystem : IEngineSystem
{
    /// <summary>Movement, in design pixels, after which a press turns into a drag.</summary>
    public const float DragThreshold = 12f;

    /// <summary>
    /// List order matters: among canvases of equal sorting order the later one wins a hit, and the
    /// first supplies the scale factor for the drag threshold.
    /// </summary>
    private readonly List<Canvas> _canvases = [];
    /// <summary>
    /// Reused for each delivery and overwritten by the next Tick, so a handler that needs values
    /// later must copy them.
    /// </summary>
    private readonly PointerEventData _event = new();
    private readonly List<GameObject> _hoverChain = [];
    private readonly List<GameObject> _newHoverChain = [];
    private readonly Engine _engine;
    private GameObject? _pressObject;
    private Component? _pressHandler;
    private Component? _clickHandler;
    private Component? _dragHandler;
    private bool _dragging;
    /// <summary>
    /// Set once a press passes the threshold, even if no drag handler was found, so the search runs
    /// once per press. In that case _dragging stays false and the release can still click.
    /// </summary>
    private bool _dragDecided;

    private UiEventSystem(Engine engine) => _engine = engine;

    public EnginePhase Phase => EnginePhase.EarlyUpdate;

    public static UiEventSystem For(Engine engine)
    {
        InputSystem.For(engine); // input must be sampled before events are routed
        return engine.GetService(static e => new UiEventSystem(e));
    }

    /// <summary>The focused element (a text field), if any.</summary>
    public Component? Selected { get; private set; }

    /// <summary>The graphic under the pointer this frame.</summary>
    public Graphic? HoveredGraphic { get; private set; }

    public bool IsPointerOverUi => HoveredGraphic != null;

    /// <summary>Whether the current press has turned into a drag (pressed buttons stop looking pressed).</summary>
    public bool IsDragging => _dragging;

    /// <summary>The component receiving the current drag, if any.</summary>
    public Component? DragHandler => _dragging ? _dragHandler : null;

    internal void AddCanvas(Canvas c)
    {
        if (!_canvases.Contains(c))
        {
            _canvases.Add(c);
        }
    }

    internal void RemoveCanvas(Canvas c) => _canvases.Remove(c);

    public void Select(Component? target)
    {
        if (ReferenceEquals(Selected, target))
        {
            return;
        }

        var old = Selected;
        // Assigned before the callbacks, so both OnDeselect and OnSelect already see the new
        // selection. A null target just clears it.
        Selected = target;
        (old as ISelectHandler)?.OnDeselect();
        (target as ISelectHandler)?.OnSelect();
    }

    /// <summary>The canvases that take pointer input (root canvases and nested ones with their own sorting).</summary>
    internal IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The topmost raycast target under a screen point (pixels, origin bottom-left), or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        Canvas? best = null;
        Graphic? hit = null;
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.IsLayer)
            {
                continue;
            }

            // Only a strictly lower order is skipped. With orders 0, 5 and 5, the third canvas
            // replaces the second if it is hit too. Since best is set only on a hit, a higher
            // canvas with nothing under the pointer does not hide the lower ones.
            if (best != null && canvas.SortingOrder < best.SortingOrder)
            {
                continue;
            }

            canvas.UpdateScreenFit();
            var point = canvas.ScreenToCanvas(screen);
            var found = RaycastNode(canvas.GameObject, canvas, canvas.RootCanvas().Transform.WorldToLocal, point);
            if (found != null && (best == null || canvas.SortingOrder >= best.SortingOrder))
            {
                best = canvas;
                hit = found;
            }
        }

        return hit;
    }

    public void Tick(Engine engine)
    {
        var input = InputSystem.For(engine);

        // No pointer has ever come (a headless battle): there is nothing under it to find. The canvases
        // still follow the screen, as the search would have made them.
        if (!input.HasPointer)
        {
            HoveredGraphic = null;
            foreach (var canvas in _canvases)
            {
                if (canvas.IsActiveAndEnabled && canvas.IsLayer)
                {
                    canvas.UpdateScreenFit();
                }
            }

            return;
        }

        var position = input.PointerPosition;
        var hit = Raycast(position);
        HoveredGraphic = hit;
        _event.Position = position;
        _event.Delta = input.PointerDelta;
        _event.Target = hit;
        _event.Used = false;
        _event.ScaleFactor = _canvases.Count > 0 ? _canvases[0].ScaleFactor : 1f;

        UpdateHover(hit?.GameObject);

        if (input.PointerPressedThisFrame)
        {
            _event.PressPosition = input.PointerPressPosition;
            _dragging = false;
            _dragDecided = false;
            _dragHandler = null;
            _event.Dragging = false;
            var go = hit?.GameObject;
            _pressObject = go;
            _pressHandler = FindHandler<IPointerDownHandler>(go);
            _clickHandler = FindHandler<IPointerClickHandler>(go);
            Select(FindHandler<ISelectHandler>(go));
            Deliver<IPointerDownHandler>(_pressHandler, static (h, e) => h.OnPointerDown(e));
        }

        if (input.PointerHeld || input.PointerReleasedThisFrame)
        {
            var offset = position - _event.PressPosition;
            var moved = offset.Length() / Math.Max(_event.ScaleFactor, 1e-3f);
            if (!_dragDecided && _pressObject is { IsDestroyed: false } && moved > DragThreshold)
            {
                // The drag goes to the handler chosen now, by the direction of the first decisive movement.
                _dragDecided = true;
                _dragHandler = FindDragHandler(_pressObject, offset);
                if (_dragHandler != null)
                {
                    _dragging = true;
                    _event.Dragging = true;
                    Deliver<IBeginDragHandler>(_dragHandler, static (h, e) => h.OnBeginDrag(e));
                }
            }

            if (_dragging && input.PointerDelta != Vector2.Zero)
            {
                Deliver<IDragHandler>(_dragHandler, static (h, e) => h.OnDrag(e));
            }
        }

        if (input.PointerReleasedThisFrame)
        {
            Deliver<IPointerUpHandler>(_pressHandler, static (h, e) => h.OnPointerUp(e));
            if (_dragging)
            {
                Deliver<IEndDragHandler>(_dragHandler, static (h, e) => h.OnEndDrag(e));
            }
            else if (_clickHandler != null && ReferenceEquals(FindHandler<IPointerClickHandler>(hit?.GameObject), _clickHandler)
                     && !_clickHandler.IsDestroyed && _clickHandler.IsActiveAndEnabled)
            {
                Deliver<IPointerClickHandler>(_clickHandler, static (h, e) => h.OnPointerClick(e));
            }

            _pressObject = null;
            _pressHandler = null;
            _clickHandler = null;
            _dragHandler = null;
            _dragging = false;
            _dragDecided = false;
            _event.Dragging = false;
        }

        if (input.ScrollDelta != 0f && hit != null)
        {
            _event.ScrollDelta = input.ScrollDelta;
            Deliver<IScrollHandler>(FindHandler<IScrollHandler>(hit.GameObject), static (h, e) => h.OnScroll(e));
            _event.ScrollDelta = 0f;
        }
    }

    /// <summary>
    /// The nearest drag handler at or above the pressed object that accepts a drag in this direction; when
    /// every one refuses, the nearest of them.
    /// </summary>
    private static Component? FindDragHandler(GameObject go, Vector2 screenDelta)
    {
        Component? fallback = null;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is not (IDragHandler or IBeginDragHandler) || !c.IsActiveAndEnabled)
                {
                    continue;
                }

                // If an inner handler refuses a vertical movement and an outer one accepts it, the
                // outer one gets the drag. The first refusal is remembered in case no ancestor
                // accepts.
                if (c is IDragDirectionFilter filter && !filter.AcceptsDrag(screenDelta))
                {
                    fallback ??= c;
                    continue;
                }

                return c;
            }
        }

        return fallback;
    }

    /// <summary>Calls a handler, keeping the event routing alive when the handler throws.</summary>
    private void Deliver<T>(Component? handler, Action<T, PointerEventData> call) where T : class
    {
        // Only destruction is checked here, so a handler disabled in mid-press still receives its
        // up and end-drag calls. Callers that require an enabled component check that themselves.
        if (handler is not T typed || handler.IsDestroyed)
        {
            return;
        }

        try
        {
            call(typed, _event);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"UI handler {handler} failed");
        }
    }

    private void UpdateHover(GameObject? go)
    {
        _newHoverChain.Clear();
        // The chain holds the hit object and all its ancestors, so moving between two children of
        // one button raises no exit on the button. With no hit the chain is empty and everything
        // hovered before exits.
        for (var t = go?.Transform; t != null; t = t.Parent)
        {
            _newHoverChain.Add(t.GameObject);
        }

        // Exits are raised before enters, so the element being left is told before the new one.
        foreach (var old in _hoverChain)
        {
            if (!_newHoverChain.Contains(old) && !old.IsDestroyed)
            {
                Raise<IPointerExitHandler>(old, static (h, e) => h.OnPointerExit(e));
            }
        }

        foreach (var now in _newHoverChain)
        {
            if (!_hoverChain.Contains(now))
            {
                Raise<IPointerEnterHandler>(now, static (h, e) => h.OnPointerEnter(e));
            }
        }

        _hoverChain.Clear();
        _hoverChain.AddRange(_newHoverChain);
    }

    private void Raise<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Unlike FindHandler, which stops at the first match, this reaches each enabled
            // matching component on the object.
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                Deliver(components[i], call);
            }
        }
    }

    /// <summary>The nearest enabled component implementing <typeparamref name="T"/> at or above an object.</summary>
    private static Component? FindHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return components[i];
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Searches a subtree in reverse drawing order: children from last to first, then the object's
    /// own graphics, returning the first hit. The point is in the root canvas's space, and
    /// worldToCanvas must lead to that same space.
    /// </summary>
    private static Graphic? RaycastNode(GameObject go, Canvas canvas, in Matrix3x2 worldToCanvas, Vector2 point)
    {
        if (!go.ActiveInHierarchy)
        {
            return null;
        }

        var components = go.Components;
        var clips = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // A nested layer canvas is skipped with its subtree, because Raycast tests
                // canvases in its list separately, by their own sorting order.
                case Canvas nested when !ReferenceEquals(nested, canvas) && nested.IsActiveAndEnabled && nested.IsLayer:
                    return null;
                // Returning here excludes the group's own graphics as well as its descendants.
                case CanvasGroup { BlocksRaycasts: false } group when group.IsActiveAndEnabled:
                    return null;
                case IUiClipper { ClipsChildren: true }:
                    clips = true;
                    break;
            }
        }

        var toCanvas = go.Transform.LocalToWorld * worldToCanvas;
        // A transform that cannot be inverted, such as one scaled to zero, has no local point to
        // test, so its whole subtree is skipped.
        if (!Matrix3x2.Invert(toCanvas, out var toLocal))
        {
            return null;
        }

        var local = Vector2.Transform(point, toLocal);
        var insideSelf = go.Transform is RectTransform rt && rt.Rect.Contains(local);
        // Without a clipper, children are searched even when the point is outside this rect, since
        // they may extend beyond it. With one, the point must lie inside. The object's own
        // graphics are tested in both cases.
        if (!clips || insideSelf)
        {
            var children = go.Transform.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var found = RaycastNode(children[i].GameObject, canvas, worldToCanvas, point);
                if (found != null)
                {
                    return found;
                }
            }
        }

        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled && g.HitTest(local))
            {
                return g;
            }
        }

        return null;
    }
}
