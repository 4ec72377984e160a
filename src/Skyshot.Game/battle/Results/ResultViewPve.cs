using System.Globalization;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Results;

/// <summary>
/// The PvE result: after a victory the keys of the level won and a confirm that starts the next level
/// once it has loaded (until then the confirm shows that it is waiting); after a defeat the level reached,
/// the keys of the run and a confirm back to the hub.
/// </summary>
public sealed class ResultViewPve : ResultView<ResultViewPve>
{
    public GameObject? TitleObj;
    public Text? LevelTxt;
    public Text? KeyTxt;

    /// <summary>The keys' glow and icon: a victory shows the keys of the level won higher up, where the level row would be.</summary>
    public OutcomePlacement Light;
    public OutcomePlacement Key;

    /// <summary>Shown on the confirm button while the next level is still loading.</summary>
    public GameObject? WaitingObj;

    private bool _isSuccess;

    public bool IsSuccess => _isSuccess;

    public void Show(bool isSuccess)
    {
        GameObject.SetActive(true);
        _isSuccess = isSuccess;
        var pve = PveDataManager.Instance;
        TitleObj?.SetActive(!isSuccess);
        if (LevelTxt != null)
        {
            LevelTxt.Value = isSuccess ? string.Empty : pve.Level.ToString(CultureInfo.InvariantCulture);
        }

        if (KeyTxt != null)
        {
            KeyTxt.Value = "X" + (isSuccess ? pve.GetKeyCountCurLevel() : pve.KeyCount).ToString(CultureInfo.InvariantCulture);
        }

        Light.Apply(isSuccess);
        Key.Apply(isSuccess);
        RefreshWaiting();
    }

    public void OnClickConfirm()
    {
        ButtonSound();
        var control = GameControl.Instance;
        if (_isSuccess)
        {
            if (!PveDataManager.Instance.IsLoadNextLevelComplete)
            {
                return;
            }

            Hide();
            control?.StartGame(false, false);
            return;
        }

        Hide();
        control?.EndGame();
    }

    protected override void Update() => RefreshWaiting();

    private void RefreshWaiting() => WaitingObj?.SetActive(_isSuccess && !PveDataManager.Instance.IsLoadNextLevelComplete);
}
