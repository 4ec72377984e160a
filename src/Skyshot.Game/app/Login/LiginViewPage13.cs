using Skyshot.Platform;

namespace Skyshot.Game.App.Login;

/// <summary>The privacy and agreement text page; remembers which page opened it.</summary>
public sealed class LiginViewPage13 : Component
{
    public static LiginViewPage13? Instance { get; private set; }

    /// <summary>The page to return to: 0 (agreement) or 1 (login method).</summary>
    public int page { get; set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
