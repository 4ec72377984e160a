using Skyshot.Platform;

namespace Skyshot.Game.App.Startup;

/// <summary>A decoration shown only on screens that are not tall; it checks when created and when it starts.</summary>
public sealed class CoverBoarder : Component
{
    protected override void Awake() => GameObject.SetActive(!ScreenControl.Instance.GetIphoneType());

    protected override void Start()
    {
        var isTall = ScreenControl.Instance.GetIphoneType();
        GameObject.SetActive(!isTall);
        Log.Info($"{isTall}test");
    }
}
