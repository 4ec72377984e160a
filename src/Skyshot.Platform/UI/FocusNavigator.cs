using System.Numerics;
using Skyshot.Platform.Input;

namespace Skyshot.Platform.UI;

/// <summary>
/// Lets every screen be used without a pointer. Tab / Shift+Tab and the arrow keys, or a controller's
/// d-pad and left stick, move a ring between the controls a tap could reach now (so a popup's dimmer
/// keeps the screen beneath it out), in reading order; A, or Enter while the ring is shown, presses the
/// focused control. The ring stays hidden until the first such key and goes away on a pointer press, so
/// pointer players never see it. While a text field is being edited, or while the game says the
/// controls belong to something else (<see cref="IsSuspended"/>: the battle), it does nothing.
/// </summary>
public sealed class FocusNavigator : IEngineSystem
{
    /// <summary>Seconds a direction is held before it repeats, then seconds between repeats.</summary>
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.12f;

    private const int RememberedCount = 8;
    private const float HaloWidth = 3f;

    private static readonly (ControllerButton Buttons, Key Key, FocusMove Move)[] Directions =
    [
        (ControllerButton.DPadUp | ControllerButton.StickUp, Key.Up, FocusMove.RowUp),
        (ControllerButton.DPadDown | ControllerButton.StickDown, Key.Down, FocusMove.RowDown),
        (ControllerButton.DPadLeft | ControllerButton.StickLeft, Key.Left, FocusMove.Previous),
        (ControllerButton.DPadRight | ControllerButton.StickRight, Key.Right, FocusMove.Next),
    ];

    private readonly Engine _engine;
    private readonly List<Selectable> _remembered = [];
    private readonly List<Selectable> _candidates = [];
    private FocusMove? _held;
    private float _repeatIn;
    private InputField? _fieldToEdit;
    private RectTransform? _ring;
    private RoundedRectGraphic? _halo;
    private RoundedRectGraphic? _line;

    private FocusNavigator(Engine engine) => _engine = engine;

    public EnginePhase Phase => EnginePhase.EarlyUpdate;

    public static FocusNavigator For(Engine engine)
    {
        UiEventSystem.For(engine); // after the pointer's events, so a press this frame hides the ring first
        return engine.GetService(static e => new FocusNavigator(e));
    }

    /// <summary>When it answers true the keys and the controller are left to the game (asked only when they are used).</summary>
    public Func<bool>? IsSuspended { get; set; }

    public FocusRingStyle RingStyle { get; set; } = FocusRingStyle.Default;

    /// <summary>Whether the ring is on screen.</summary>
    public bool IsShown { get; private set; }

    public Selectable? Focused { get; private set; }

    /// <summary>Whether the focused control was pressed this frame (so Enter's own shortcuts stand back).</summary>
    public bool PressedThisFrame { get; private set; }

    public void Tick(Engine engine)
    {
        PressedThisFrame = false;
        var input = InputSystem.For(engine);
        var events = UiEventSystem.For(engine);
        if (_fieldToEdit is { IsDestroyed: false } field)
        {
            events.Select(field);
        }

        _fieldToEdit = null;
        if (events.Selected is InputField { IsFocused: true } edited)
        {
            // A controller has no Enter or Escape: A or B ends the edit and gives the ring back.
            if (input.Controller.GetButtonDown(ControllerButton.A | ControllerButton.B))
            {
                events.Select(null);
                IsShown = true;
                Focus(edited);
                PlaceRing();
            }
            else if (IsShown)
            {
                Hide();
            }

            return;
        }

        if (input.PointerPressedThisFrame)
        {
            Hide();
        }

        var move = ReadMove(input, engine.Clock.UnscaledDeltaTime);
        var confirm = input.Controller.GetButtonDown(ControllerButton.A) || (IsShown && input.GetKeyDown(Key.Enter));
        if (move == null && !confirm && !IsShown)
        {
            return;
        }

        if (IsSuspended?.Invoke() == true)
        {
            Hide();
            return;
        }

        var wasShown = IsShown;
        IsShown = true;
        if (!IsAvailable(Focused))
        {
            Focus(RecoverFocus());
        }
        else if (move is { } m && wasShown)
        {
            Focus(ReadingOrder.Step(ReadingOrder.Rows(Candidates(), ScreenRect), Focused, m, ScreenRect));
        }

        if (confirm && wasShown && Focused != null)
        {
            PressedThisFrame = true;
            Press(Focused);
        }

        PlaceRing();
    }

    /// <summary>Whether a tap on the middle of <paramref name="control"/> would reach it now: on screen, interactable and not covered.</summary>
    public bool IsReachable(Selectable control)
    {
        if (control.IsDestroyed || !control.IsActiveAndEnabled || !control.IsInteractable()
            || control.RectTransform.Size.X <= 0f || control.RectTransform.Size.Y <= 0f)
        {
            return false;
        }

        var hit = UiEventSystem.For(_engine).Raycast(ScreenRect(control).Center);
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            if (ReferenceEquals(t, control.Transform))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The controls the focus can visit now, in no particular order.</summary>
    public IReadOnlyList<Selectable> Candidates()
    {
        _candidates.Clear();
        foreach (var canvas in UiEventSystem.For(_engine).Canvases)
        {
            if (canvas.IsRootCanvas && canvas.IsActiveAndEnabled)
            {
                Collect(canvas.Transform);
            }
        }

        return _candidates;
    }

    private void Collect(Transform node)
    {
        if (!node.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (node.GameObject.GetComponent<Selectable>() is { } s && IsFocusable(s) && IsVisitable(s))
        {
            _candidates.Add(s);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i));
        }
    }

    // Tap catchers that reach far off the screen (the blockers a guide puts around the one control it
    // points at) are no controls to visit.
    private bool IsMostlyOnScreen(Selectable s)
    {
        var r = ScreenRect(s);
        var screen = Rendering.RenderSystem.For(_engine).Screen;
        var on = r.Intersect(new Rect(0f, 0f, screen.Width, screen.Height));
        var area = r.Width * r.Height;
        return area > 0f && on.Width * on.Height >= area * 0.5f;
    }

    private static bool IsFocusable(Selectable s) => s is Button or Toggle or InputField or IPointerClickHandler;

    private bool IsAvailable(Selectable? s) => s is { IsDestroyed: false } && IsFocusable(s) && IsVisitable(s);

    private bool IsVisitable(Selectable s) => IsReachable(s) ? IsMostlyOnScreen(s) : IsInScrolledAwayRow(s);

    // A control of a vertical list scrolled out of sight can still be visited: the list scrolls to it. It
    // must be in the list's content, inside the list's width, and the list itself must be within reach.
    private bool IsInScrolledAwayRow(Selectable s)
    {
        if (s.IsDestroyed || !s.IsActiveAndEnabled || !s.IsInteractable() || ListOf(s) is not { } list)
        {
            return false;
        }

        var view = ScreenRect(list.FocusViewport);
        var r = ScreenRect(s.RectTransform);
        if (r.XMin < view.XMin - 1f || r.XMax > view.XMax + 1f)
        {
            return false;
        }

        var hit = UiEventSystem.For(_engine).Raycast(view.Center);
        return hit != null && hit.Transform.IsChildOf(((Component)list).Transform);
    }

    private static IFocusScroller? ListOf(Selectable s) =>
        s.GetComponentInParent<IFocusScroller>() is { ScrollsOnlyVertically: true, FocusContent: { } content } list && s.Transform.IsChildOf(content)
            ? list
            : null;

    // Back to the control focused before this one where it can be reached again (a popup closed over it),
    // else the first control in reading order.
    private Selectable? RecoverFocus()
    {
        for (var i = _remembered.Count - 1; i >= 0; i--)
        {
            var s = _remembered[i];
            if (s.IsDestroyed)
            {
                _remembered.RemoveAt(i);
            }
            else if (IsReachable(s))
            {
                _remembered.RemoveAt(i);
                return s;
            }
        }

        return ReadingOrder.Rows(Candidates(), ScreenRect).FirstOrDefault()?.FirstOrDefault();
    }

    private void Focus(Selectable? next)
    {
        if (ReferenceEquals(next, Focused))
        {
            return;
        }

        if (Focused is { IsDestroyed: false } old && !IsReachable(old))
        {
            _remembered.Remove(old);
            _remembered.Add(old);
            if (_remembered.Count > RememberedCount)
            {
                _remembered.RemoveAt(0);
            }
        }

        Focused = next;
        if (next != null && ListOf(next) is { } list)
        {
            list.ScrollIntoView(next.RectTransform, RingStyle.Gap + RingStyle.Width);
        }
    }

    private void Press(Selectable s)
    {
        switch (s)
        {
            case Button b:
                b.Press();
                break;
            case InputField f:
                // Next frame: the field would take this frame's Enter as the end of its edit.
                _fieldToEdit = f;
                Hide();
                break;
            case IPointerClickHandler h:
                h.OnPointerClick(new PointerEventData { Position = ScreenRect(s).Center });
                break;
        }
    }

    private void Hide()
    {
        IsShown = false;
        PlaceRing();
    }

    private FocusMove? ReadMove(InputSystem input, float dt)
    {
        if (input.GetKeyDown(Key.Tab))
        {
            _held = null;
            return input.ShiftHeld ? FocusMove.Previous : FocusMove.Next;
        }

        foreach (var (buttons, key, move) in Directions)
        {
            if (input.GetKeyDown(key) || input.Controller.GetButtonDown(buttons))
            {
                _held = move;
                _repeatIn = RepeatDelay;
                return move;
            }
        }

        foreach (var (buttons, key, move) in Directions)
        {
            if (_held == move && (input.GetKey(key) || input.Controller.GetButton(buttons)))
            {
                _repeatIn -= dt;
                if (_repeatIn > 0f)
                {
                    return null;
                }

                _repeatIn += RepeatInterval;
                return move;
            }
        }

        _held = null;
        return null;
    }

    private void PlaceRing()
    {
        var owner = IsShown ? Focused : null;
        if (owner == null || owner.IsDestroyed)
        {
            if (_ring is { IsDestroyed: false })
            {
                _ring.GameObject.SetActive(false);
            }

            return;
        }

        if (_ring == null || _ring.IsDestroyed)
        {
            _ring = UiObject.Create("FocusRing", owner.Transform);
            _ring.Add<LayoutElement>().IgnoreLayout = true;
            _halo = _ring.Add<RoundedRectGraphic>();
            _halo.RaycastTarget = false;
            _halo.Color = Color.Clear;
            var bright = UiObject.Create("Line", _ring);
            _line = bright.Add<RoundedRectGraphic>();
            _line.RaycastTarget = false;
            _line.Color = Color.Clear;
        }
        else if (!ReferenceEquals(_ring.Parent, owner.Transform))
        {
            _ring.SetParent(owner.Transform, worldPositionStays: false);
        }

        // A dark band a little wider than the bright line, behind it, keeps the line readable on any face.
        var style = RingStyle;
        _ring.Stretch(-style.Gap, -style.Gap, -style.Gap, -style.Gap);
        _ring.SetAsLastSibling();
        _halo!.OutlineWidth = style.Width + 2f * HaloWidth;
        _halo.OutlineColor = style.Halo;
        _halo.CornerRadius = style.CornerRadius;
        _line!.RectTransform.Stretch(HaloWidth, HaloWidth, HaloWidth, HaloWidth);
        _line.OutlineWidth = style.Width;
        _line.OutlineColor = style.Color;
        _line.CornerRadius = MathF.Max(0f, style.CornerRadius - HaloWidth);
        _ring.GameObject.SetActive(true);
    }

    // The control's rect in screen pixels (origin bottom-left): one space for every canvas.
    private static Rect ScreenRect(Selectable s) => ScreenRect(s.RectTransform);

    private static Rect ScreenRect(RectTransform rt)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetWorldCorners(corners);
        var canvas = rt.GameObject.GetComponentInParent<Canvas>()?.RootCanvas();
        if (canvas == null)
        {
            return Rect.FromMinMax(corners[0], corners[2]);
        }

        canvas.UpdateScreenFit();
        var toCanvas = canvas.Transform.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = canvas.CanvasToScreenPoint(Vector2.Transform(c, toCanvas));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Rect.FromMinMax(min, max);
    }
}
