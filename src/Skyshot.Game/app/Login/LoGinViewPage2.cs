using Skyshot.Game.Core.Save;
using Skyshot.Platform;

namespace Skyshot.Game.App.Login;

/// <summary>The login-method page: the agreement tick, and a back button shown until the privacy terms were accepted.</summary>
public sealed class LoGinViewPage2 : Component
{
    public static LoGinViewPage2? Instance { get; private set; }

    /// <summary>The tick mark.</summary>
    public GameObject? tick { get; set; }

    /// <summary>The tick state.</summary>
    public bool tickOrNot { get; set; }

    public GameObject? backBtn { get; set; }

    public void OnClickTick()
    {
        Log.Info("tick");
        tickOrNot = !tickOrNot;
        tick?.SetActive(tickOrNot);
    }

    /// <summary>The back button shows only while the privacy terms have not been accepted on the agreement page.</summary>
    public void CheckPvy() => backBtn?.SetActive(!(PlayerDataManager.Instance.PlayerLoginData?.agreePvy ?? false));

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        tick?.SetActive(tickOrNot);
        CheckPvy();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
