using System.Numerics;

namespace Skyshot.Platform.UI;

/// <summary>
/// A horizontal slider from 0 to 1: pressing the track jumps the value to the pointer and dragging moves
/// it. <see cref="FillRect"/> stretches from the left to the value and <see cref="HandleRect"/> sits on it.
/// <see cref="OnValueChanged"/> hears every change, <see cref="OnReleased"/> the end of a press (the moment to save).
/// </summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float _value;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public UiEvent OnReleased { get; private set; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (Interactable)
        {
            MoveTo(e.Position);
        }
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        if (Interactable)
        {
            OnReleased.Invoke();
        }
    }

    public void OnBeginDrag(PointerEventData e) => MoveTo(e.Position);

    public void OnDrag(PointerEventData e) => MoveTo(e.Position);

    public void OnEndDrag(PointerEventData e)
    {
    }

    private void MoveTo(Vector2 screen)
    {
        var rect = this.RectTransform();
        if (!rect.ScreenPointToLocal(screen, out var local) || rect.Rect.Width <= 0f)
        {
            return;
        }

        Set((local.X - rect.Rect.XMin) / rect.Rect.Width, notify: true);
    }

    private void Set(float value, bool notify)
    {
        var clamped = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
        var changed = clamped != _value;
        _value = clamped;
        Place();
        if (changed && notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    private void Place()
    {
        if (FillRect != null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(_value, 1f);
        }

        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(_value, 0.5f);
            HandleRect.AnchorMax = new Vector2(_value, 0.5f);
        }
    }
}
