using Skyshot.Game.Core;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Entry;

/// <summary>The battle page's bottom row: the PvP buff offer or glow, and the PvE attempts with their advertisement.</summary>
public sealed class BattleViewBottom : Component
{
    public GameObject? PvpBuffAdsObj;
    public GameObject? PvpBuffEffectObj;
    public GameObject? PveAddCountAdsObj;
    public Text? PveCountTxt;

    public void RefreshPve()
    {
        var pve = DataManager.Instance.PlayerSaveData.PveData;
        PveAddCountAdsObj?.SetActive(!pve.IsFullCount);
        if (PveCountTxt != null)
        {
            PveCountTxt.Value = pve.RestCountStr;
        }
    }

    public void RefreshPvpBuff()
    {
        var has = DataManager.Instance.PlayerSaveData.PvpData.IsHasExtraBuff;
        PvpBuffAdsObj?.SetActive(!has);
        PvpBuffEffectObj?.SetActive(has);
    }
}
