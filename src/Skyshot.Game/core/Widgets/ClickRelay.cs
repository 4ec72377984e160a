using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Core.Widgets;

/// <summary>Makes its object a button: a click (press and release on it) raises <see cref="Clicked"/>.</summary>
public sealed class ClickRelay : Component, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEventData e) => Click();

    /// <summary>Acts as if the button were clicked.</summary>
    public void Click() => Clicked?.Invoke();
}
