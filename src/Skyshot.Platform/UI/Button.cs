namespace Skyshot.Platform.UI;

/// <summary>A pressable widget that raises <see cref="OnClick"/> when tapped (pressed and released on it without a drag).</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = new();

    /// <summary>
    /// Opened around every press and disposed once its handlers have run: the game gathers all the
    /// saves one press makes (a claim's mark and its payment) into one write.
    /// </summary>
    public static Func<IDisposable>? PressScope { get; set; }

    public virtual void OnPointerClick(PointerEventData e) => Press();

    /// <summary>Clicks the button from code (ignored while it is not interactable).</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            using var scope = PressScope?.Invoke();
            OnClick.Invoke();
        }
    }
}
