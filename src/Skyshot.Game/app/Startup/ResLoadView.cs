using Skyshot.Platform;

namespace Skyshot.Game.App.Startup;

/// <summary>The overlay shown while a battle's resources load; hidden from the start.</summary>
public sealed class ResLoadView : Component
{
    public static ResLoadView? Instance { get; private set; }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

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
