using System.Globalization;
using System.Numerics;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Results;

/// <summary>
/// The PvE result: after a victory the keys of the level won and a confirm that starts the next level
/// once it has loaded (until then the confirm shows that it is waiting); after a defeat the level reached,
/// the keys of the run and a confirm back to the hub.
/// </summary>
public sealed class ResultViewPve : Component
{
    public static ResultViewPve? Instance { get; private set; }

    public GameObject? TitleObj;
    public Text? LevelTxt;
    public Text? KeyTxt;
    public RectTransform? LightTrans;
    public RectTransform? KeyTrans;

    /// <summary>Shown on the confirm button while the next level is still loading.</summary>
    public GameObject? WaitingObj;

    private bool _isSuccess;

    public bool IsShown => GameObject.ActiveSelf;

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

        if (LightTrans != null)
        {
            LightTrans.AnchoredPosition = isSuccess ? new Vector2(0f, 181f) : new Vector2(0f, 55f);
        }

        if (KeyTrans != null)
        {
            KeyTrans.AnchoredPosition = isSuccess ? new Vector2(-85f, 199f) : new Vector2(-85f, 73f);
        }

        RefreshWaiting();
    }

    public void Hide() => GameObject.SetActive(false);

    public void OnClickConfirm()
    {
        AudioDataManager.Instance?.ButtonOnClick();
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

    protected override void Awake()
    {
        Instance = this;
        Hide();
    }

    protected override void Update() => RefreshWaiting();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private void RefreshWaiting() => WaitingObj?.SetActive(_isSuccess && !PveDataManager.Instance.IsLoadNextLevelComplete);
}
