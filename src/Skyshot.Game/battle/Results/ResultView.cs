using Skyshot.Game.Core.Audio;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Results;

/// <summary>
/// A result screen: hidden when it wakes and shown by its mode once the battle is decided.
/// <typeparamref name="T"/> is the screen itself, which publishes itself as <see cref="Instance"/>.
/// </summary>
public abstract class ResultView<T> : Component
    where T : ResultView<T>
{
    public static T? Instance { get; private set; }

    public bool IsShown => GameObject.ActiveSelf;

    public void Hide() => GameObject.SetActive(false);

    protected static void ButtonSound() => AudioDataManager.Instance?.ButtonOnClick();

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
        Instance = (T)this;
        Wake();
        Hide();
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
