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
