using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Screens;

/// <summary>
/// Marks the button that closes its screen (a close cross, Cancel, Continue, the battle's corner button).
/// Escape presses the top-most one on screen through <see cref="BackKey"/>.
/// </summary>
public sealed class BackButton : Component
{
    private Button? _button;

    /// <summary>Whether Escape can press it now: on screen and interactable.</summary>
    public bool IsAvailable
    {
        get
        {
            _button ??= GetComponent<Button>();
            return IsActiveAndEnabled && _button is { IsActiveAndEnabled: true } && _button.IsInteractable();
        }
    }

    public void Press() => (_button ??= GetComponent<Button>())?.Press();
}
