using Skyshot.Game.Core.Audio;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Hud;

/// <summary>A small in-battle screen that hides itself when it wakes and is shown by its mode.</summary>
public abstract class BattleScreen : Component
{
    public bool IsShown => GameObject.ActiveSelf;

    public virtual void Show() => GameObject.SetActive(true);

    public virtual void Hide() => GameObject.SetActive(false);

    protected static void ButtonSound() => AudioDataManager.Instance?.ButtonOnClick();

    protected override void Awake()
    {
        Publish();
        Hide();
    }

    protected override void OnDestroy() => Unpublish();

    protected abstract void Publish();

    protected abstract void Unpublish();
}

/// <summary>An in-battle screen that publishes itself, <typeparamref name="TSelf"/>, as <see cref="Instance"/> while it lives.</summary>
public abstract class BattleScreen<TSelf> : BattleScreen
    where TSelf : BattleScreen<TSelf>
{
    public static TSelf? Instance { get; private set; }

    /// <summary>When the screen wakes, before it hides: what it listens to.</summary>
    protected virtual void Wake()
    {
    }

    /// <summary>When the screen is destroyed: stops what <see cref="Wake"/> started.</summary>
    protected virtual void Sleep()
    {
    }

    protected sealed override void Publish()
    {
        Instance = (TSelf)this;
        Wake();
    }

    protected sealed override void Unpublish()
    {
        Sleep();
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
