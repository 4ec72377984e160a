using Skyshot.Game.Core.Audio;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Entry;

/// <summary>
/// The "finding an opponent" overlay while a ladder battle loads. Cancelling hides it; the loading goes
/// on (what it loads stays cached for the next start) but its callback then does not start the battle.
/// </summary>
public sealed class MatchView : Component
{
    public static MatchView? Instance { get; private set; }

    public bool IsCancel { get; private set; }

    public bool IsShown => GameObject.ActiveSelf;

    public void Show()
    {
        IsCancel = false;
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    public void OnClickCancel()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        IsCancel = true;
        Hide();
    }

    protected override void Awake()
    {
        Instance = this;
        Hide();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
