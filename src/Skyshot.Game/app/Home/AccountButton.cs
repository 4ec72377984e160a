using Skyshot.Game.App.Login;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Audio;
using Skyshot.Platform;

namespace Skyshot.Game.App.Home;

/// <summary>
/// The account centre's button in its own place on the battle page: a tap opens the account centre; it
/// stays hidden while the first-run guide leads a new player.
/// </summary>
public sealed class AccountButton : Component
{
    /// <summary>What shows and takes the tap; hidden during the first run.</summary>
    public GameObject? Face { get; set; }

    public void OnClick()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        LoginView.Instance?.OnClickCompanyBtnOn();
    }

    protected override void Update()
    {
        var show = DataManager.Instance.PlayerSaveData is { IsFirstGetIn: false };
        if (Face != null && Face.ActiveSelf != show)
        {
            Face.SetActive(show);
        }
    }
}
