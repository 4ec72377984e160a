/*
 * Keeps the top bar in step with the save data in two ways. Gold and diamonds are polled in Update
 * and written only when they differ from the last amount shown, whereas name, level, progress and
 * portrait are refreshed by events that Awake subscribes to and OnDestroy releases. The portrait
 * loads asynchronously, and a request number decides which load may still set the image. Other
 * screens reach the bar through Instance, which is null when no bar is alive.
 */
using Skyshot.Game.App.Screens;
using System.Globalization;
using Skyshot.Game.App.Lua;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Home;

/// <summary>
/// The bar over the main screen: gold and diamonds (followed every frame), the player's name, level,
/// level progress and portrait, and the buttons to the player info screen and the currency shop.
/// </summary>
public sealed class CurrencyView : Component
{
    public const string LevelKey = "HomeViewLevel";
    public const string HeadPicAddressPrefix = "Assets/AssetBundle/SpritesLoad/ChangeHeadPicView/PlayerHeadPic";

    /// <summary>
    /// Starts at -1 so that an opening balance of 0 still counts as a change and gets written.
    /// </summary>
    private int _shownGold = -1;
    private int _shownDiamond = -1;
    /// <summary>
    /// Number of the newest portrait load: if load 1 finishes after load 2 has started, 1 no longer
    /// matches and its sprite is ignored.
    /// </summary>
    private int _headPicRequest;

    public static CurrencyView? Instance { get; private set; }

    public Text? GoldTxt { get; set; }

    public Text? DiamondTxt { get; set; }

    public Image? HeadImg { get; set; }

    public Text? NameTxt { get; set; }

    public Text? LevelTxt { get; set; }

    /// <summary>Its fill amount is the progress through the current level.</summary>
    public Image? ProgressCoverImg { get; set; }

    /// <summary>
    /// Head id 3 gives the prefix followed by "3.png"; the invariant culture keeps the address the
    /// same under any system language.
    /// </summary>
    public static string HeadPicAddress(int headId) => HeadPicAddressPrefix + headId.ToString(CultureInfo.InvariantCulture) + ".png";

    public void RefreshInfoView()
    {
        var info = DataManager.Instance.PlayerSaveData.InfoData;
        if (NameTxt != null)
        {
            NameTxt.Value = info.Name ?? string.Empty;
        }

        if (LevelTxt != null)
        {
            LevelTxt.Value = LanguageStrManager.GetStrByKey(LevelKey, info.CurLevel.ToString(CultureInfo.InvariantCulture));
        }

        if (ProgressCoverImg != null)
        {
            ProgressCoverImg.FillAmount = info.LevelProgress;
        }
    }

    /// <summary>Loads the portrait of the player's head id; without that sprite the drawn default stays.</summary>
    public void RefreshHeadPic()
    {
        if (HeadImg == null)
        {
            return;
        }

        var address = HeadPicAddress(DataManager.Instance.PlayerSaveData.InfoData.HeadId);
        var catalog = AssetCatalog.For(GameObject.Engine);
        // Checked before a request number is taken, so a missing portrait starts no load.
        if (!catalog.Contains(address))
        {
            Log.Warning($"currency bar: no portrait at {address} yet; the default portrait stays");
            return;
        }

        var request = ++_headPicRequest;
        catalog.LoadAssetAsync<Sprite>(address).Completed += handle =>
        {
            // Only the latest request counts: portraits may be changed faster than they load.
            if (request == _headPicRequest && handle.Result != null && HeadImg != null && !IsDestroyed)
            {
                HeadImg.Sprite = handle.Result;
                // The tint is reset with the sprite, so a colour used for the default portrait
                // does not carry over to the loaded one.
                HeadImg.Color = Color.White;
            }
        };
    }

    public void Show()
    {
        GameObject.SetActive(true);
        // Name, level and progress are read again here; the amounts need no call because Update
        // follows them.
        RefreshInfoView();
    }

    public void Hide() => GameObject.SetActive(false);

    public void OnClickPlayerInfo()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        var view = LuaCommonView.GetInstance(ScreenNames.PlayerInfoView);
        if (view == null)
        {
            Log.Info("currency bar: the player info screen is not built yet");
            return;
        }

        view.Show();
    }

    public void OnClickBuyGold()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        // Gold and diamonds both lead to the shop's currency section; without a main screen the
        // tap only plays its sound.
        MainView.Instance?.SwitchToBuyGold();
    }

    public void OnClickBuyDiamond()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        MainView.Instance?.SwitchToBuyDiamond();
    }

    /// <summary>Opens the settings screen (the gear on the bar).</summary>
    public void OnClickSetting()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        if (SettingView.Instance == null)
        {
            Log.Warning("currency bar: the settings screen is not loaded");
            return;
        }

        SettingView.Instance.Show();
    }

    protected override void Awake()
    {
        Instance = this;
        // These events outlive the bar, so each subscription needs its counterpart in OnDestroy;
        // otherwise a destroyed bar would still be called.
        PlayerInfoData.NameChanged += RefreshInfoView;
        PlayerInfoData.HeadPicChanged += RefreshHeadPic;
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, RefreshInfoView);
        // The events report changes only, so the first values are filled in by hand.
        RefreshInfoView();
    }

    protected override void Start() => RefreshHeadPic();

    protected override void Update()
    {
        var currency = DataManager.Instance.PlayerSaveData.CurrencyData;
        _shownGold = Follow(GoldTxt, currency.Gold, _shownGold);
        _shownDiamond = Follow(DiamondTxt, currency.Diamond, _shownDiamond);
    }

    protected override void OnDestroy()
    {
        PlayerInfoData.NameChanged -= RefreshInfoView;
        PlayerInfoData.HeadPicChanged -= RefreshHeadPic;
        EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, RefreshInfoView);
        // Clears the reference only if it is still this bar, so one that woke before this was
        // destroyed stays registered.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>
    /// Writes the text only on a change and returns the value for the caller to store: with 50
    /// shown, 50 is skipped and 60 is written and remembered.
    /// </summary>
    private static int Follow(Text? text, int value, int shown)
    {
        if (text != null && value != shown)
        {
            text.Value = value.ToString(CultureInfo.InvariantCulture);
        }

        return value;
    }
}
