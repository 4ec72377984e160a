using Skyshot.Game.Core.Audio;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>
/// A screen of the event mode: hidden when it wakes, shown and hidden by the mode's flow.
/// <typeparamref name="TSelf"/> is the screen itself, published as <see cref="Instance"/> while it lives.
/// </summary>
public abstract class EventScreen<TSelf> : Component
    where TSelf : EventScreen<TSelf>
{
    public static TSelf? Instance { get; private set; }

    public bool IsShown => GameObject.ActiveSelf;

    public virtual void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    protected static void ButtonSound() => AudioDataManager.Instance?.ButtonOnClick();

    protected virtual bool StartsShown => false;

    /// <summary>When the screen wakes, before it hides: what it listens to.</summary>
    protected virtual void Wake()
    {
    }

    /// <summary>When the screen is destroyed: stops what <see cref="Wake"/> started.</summary>
    protected virtual void Sleep()
    {
    }

    protected override void Awake()
    {
        Instance = (TSelf)this;
        Wake();
        if (!StartsShown)
        {
            Hide();
        }
    }

    protected override void OnDestroy()
    {
        Sleep();
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
