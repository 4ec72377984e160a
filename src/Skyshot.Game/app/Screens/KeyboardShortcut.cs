using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Screens;

/// <summary>Presses the button on its object when a key goes down while the button is on screen: Enter for a screen's main button
/// (unless the keyboard focus is shown).</summary>
public sealed class KeyboardShortcut : Component
{
    private Button? _button;

    public Key Key { get; set; } = Key.Enter;

    protected override void Update()
    {
        if (!InputSystem.For(GameObject.Engine).GetKeyDown(Key))
        {
            return;
        }

        // Once the player moves the focus ring, Enter presses what it surrounds instead.
        var focus = FocusNavigator.For(GameObject.Engine);
        if (focus.IsShown || focus.PressedThisFrame)
        {
            return;
        }

        _button ??= GetComponent<Button>();
        if (_button != null && _button.IsActiveAndEnabled && _button.IsInteractable())
        {
            _button.Press();
        }
    }
}
