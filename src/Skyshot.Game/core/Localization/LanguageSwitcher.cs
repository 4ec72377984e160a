using Skyshot.Platform;

namespace Skyshot.Game.Core.Localization;

/// <summary>A part of a screen that shows itself in the current language when it starts and again on every language switch; it stops listening when destroyed.</summary>
public abstract class LanguageSwitcher : Component
{
    private bool _listening;

    public void SwitchLanguage() => Show();

    /// <summary>Finds the components it fills; runs once, before the first <see cref="Show"/>.</summary>
    protected abstract void FindTargets();

    /// <summary>Shows the current language.</summary>
    protected abstract void Show();

    protected override void Start()
    {
        FindTargets();
        Show();
        if (!_listening)
        {
            EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, SwitchLanguage);
            _listening = true;
        }
    }

    protected override void OnDestroy()
    {
        if (_listening)
        {
            EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, SwitchLanguage);
            _listening = false;
        }
    }
}
