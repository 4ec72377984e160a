using System.Numerics;

namespace Skyshot.Platform.UI;

/// <summary>
/// Base of the widgets a player presses: tracks hover and press, works out the state (normal,
/// highlighted, pressed, disabled) and shows it by tinting a target graphic and shrinking while pressed.
/// Transitions run on unscaled time, so menus animate while the game is paused.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _pointerInside;
    private bool _pointerDown;
    private Color _tint = Color.White;
    private float _scale = 1f;
    private Vector2 _restScale = Vector2.One;
    private bool _scaling;
    private bool _snapNextFrame = true;

    /// <summary>When false the widget ignores presses and shows <see cref="DisabledColor"/>.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state; defaults to the first graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint | SelectableTransition.Scale;

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);

    public Color DisabledColor { get; set; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>Seconds a tint or scale change takes.</summary>
    public float FadeDuration { get; set; } = 0.08f;

    /// <summary>Scale while pressed, relative to the resting scale.</summary>
    public float PressedScale { get; set; } = 0.95f;

    public SelectionState CurrentState { get; private set; }

    public RectTransform RectTransform => this.RectTransform();

    /// <summary>Whether presses reach the widget: its own flag and every enclosing canvas group's.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    protected bool IsPointerInside => _pointerInside;

    protected bool IsPointerDown => _pointerDown;

    public virtual void OnPointerDown(PointerEventData e) => _pointerDown = true;

    public virtual void OnPointerUp(PointerEventData e) => _pointerDown = false;

    public virtual void OnPointerEnter(PointerEventData e) => _pointerInside = true;

    public virtual void OnPointerExit(PointerEventData e) => _pointerInside = false;

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable()
    {
        _snapNextFrame = true;
        ApplyState(instant: true);
    }

    protected internal override void OnDisable()
    {
        _pointerDown = false;
        _pointerInside = false;
        if (TargetGraphic != null && !TargetGraphic.IsDestroyed)
        {
            TargetGraphic.Tint = Color.White;
        }

        _tint = Color.White;
        RestoreScale();
    }

    protected internal override void Update()
    {
        ApplyState(_snapNextFrame);
        _snapNextFrame = false;
    }

    protected virtual SelectionState EvaluateState()
    {
        if (!IsInteractable())
        {
            return SelectionState.Disabled;
        }

        var dragging = UiEventSystem.For(GameObject.Engine).IsDragging;
        if (_pointerDown && _pointerInside && !dragging)
        {
            return SelectionState.Pressed;
        }

        return _pointerInside && !dragging ? SelectionState.Highlighted : SelectionState.Normal;
    }

    private void ApplyState(bool instant)
    {
        CurrentState = EvaluateState();
        var step = FadeDuration <= 0f || instant ? 1f : GameObject.Engine.Clock.UnscaledDeltaTime / FadeDuration;

        var targetTint = (Transition & SelectableTransition.ColorTint) != 0 ? StateColor(CurrentState) : Color.White;
        if (_tint != targetTint)
        {
            _tint = step >= 1f ? targetTint : MoveTowards(_tint, targetTint, step);
        }

        TargetGraphic ??= GetComponent<Graphic>(); // the graphic may be added after the widget
        if (TargetGraphic != null && !TargetGraphic.IsDestroyed)
        {
            TargetGraphic.Tint = _tint;
        }

        var targetScale = (Transition & SelectableTransition.Scale) != 0 && CurrentState == SelectionState.Pressed ? PressedScale : 1f;
        if (_scale == targetScale && !_scaling)
        {
            return;
        }

        if (!_scaling)
        {
            _restScale = Transform.LocalScale;
            _scaling = true;
        }

        var distance = MathF.Max(MathF.Abs(1f - PressedScale), 1e-3f);
        _scale = step >= 1f ? targetScale : MathUtil.MoveTowards(_scale, targetScale, distance * step);
        if (_scale == 1f && targetScale == 1f)
        {
            RestoreScale();
            return;
        }

        Transform.LocalScale = _restScale * _scale;
    }

    private void RestoreScale()
    {
        if (_scaling)
        {
            Transform.LocalScale = _restScale;
        }

        _scaling = false;
        _scale = 1f;
    }

    private Color StateColor(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    private static Color MoveTowards(Color from, Color to, float step) => new(
        MathUtil.MoveTowards(from.R, to.R, step),
        MathUtil.MoveTowards(from.G, to.G, step),
        MathUtil.MoveTowards(from.B, to.B, step),
        MathUtil.MoveTowards(from.A, to.A, step));
}
