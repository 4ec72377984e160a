using Skyshot.Game.Core.Localization;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Economy.Shop.Page;

/// <summary>
/// The block of six time-limited offers: the cells, the countdown under them (to the next reroll, or to
/// the reroll button's unlock) written once per second, and the reroll button with its lock.
/// </summary>
public sealed class ShopTimeLimitView : Component
{
    private float _lastTipTime = float.NegativeInfinity;
    private bool _isInit;

    public static ShopTimeLimitView? Instance { get; private set; }

    public List<ShopTimeLimitCell> CellList { get; } = [];

    public Text? TipTxt { get; set; }

    /// <summary>The lock shown on the reroll button while it cannot be used.</summary>
    public GameObject? AdsBtnLockObj { get; set; }

    public void Init()
    {
        if (_isInit)
        {
            return;
        }

        _isInit = true;
        for (var i = 0; i < CellList.Count; i++)
        {
            CellList[i].Index = i;
        }

        ShopDataManager.Instance.TimeLimitRefreshed += RefreshView;
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, RefreshTipTxt);
        RefreshView();
    }

    public void RefreshView()
    {
        var slots = ShopDataManager.Instance.TimeLimitDataSave.DataList;
        for (var i = 0; i < CellList.Count; i++)
        {
            CellList[i].SetData(i < slots.Count ? slots[i] : null);
        }

        RefreshTipTxt();
    }

    public void RefreshTipTxt()
    {
        _lastTipTime = Time.time;
        AdsBtnLockObj?.SetActive(!ShopDataManager.Instance.TimeLimitDataSave.IsCanUseAdsBtn);
        if (TipTxt != null)
        {
            TipTxt.Value = ShopDataManager.Instance.GetRefreshTipText();
        }
    }

    /// <summary>The countdown, once per second of game time.</summary>
    public void FrameUpdate()
    {
        var now = Time.time;
        if (now - _lastTipTime >= 1f || now < _lastTipTime)
        {
            RefreshTipTxt();
        }
    }

    public void OnClickAdsBtn()
    {
        if (ShopDataManager.Instance.UseAdsBtn())
        {
            RefreshView();
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (_isInit)
        {
            ShopDataManager.Instance.TimeLimitRefreshed -= RefreshView;
            EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, RefreshTipTxt);
        }

        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
