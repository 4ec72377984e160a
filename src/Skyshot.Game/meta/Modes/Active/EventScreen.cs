using Skyshot.Game.Core.Audio;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>A screen of the event mode: hidden when it wakes, shown and hidden by the mode's flow.</summary>
public abstract class EventScreen : Component
{
    public bool IsShown => GameObject.ActiveSelf;

    public virtual void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    protected static void ButtonSound() => AudioDataManager.Instance?.ButtonOnClick();

    protected virtual bool StartsShown => false;

    protected override void Awake()
    {
        Publish();
        if (!StartsShown)
        {
            Hide();
        }
    }

    protected override void OnDestroy() => Unpublish();

    protected abstract void Publish();

    protected abstract void Unpublish();
}
