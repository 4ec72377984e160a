/*
 * Shows the player's keys against the number a chest needs, and switches the chest objects once
 * there are enough.
 */
using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Entry;

/// <summary>The battle page's key strip: keys towards the PvE chest, and the daily task badge.</summary>
public sealed class BattleViewTop2 : Component
{
    public Text? KeyCountTxt;
    public Image? KeyProgressImg;
    public GameObject? KeyProgressLightObj;
    public GameObject? TreasureLightObj;
    public GameObject? DailyTaskTips;
    public GameObject? TreasureObj;

    public void RefreshKeyCount()
    {
        var keys = DataManager.Instance.PlayerSaveData.PveData.KeyCount;
        var need = PlayerPveData.NeedKeyCount;
        if (KeyCountTxt != null)
        {
            KeyCountTxt.Value = keys + "/" + need;
        }

        var enough = keys >= need;
        if (KeyProgressImg != null)
        {
            // The cast avoids integer division, which would give 0 for any partial count; 3 keys
            // of 10 fill 0.3. Enough keys, or a need of zero or less, fill the bar without
            // dividing.
            KeyProgressImg.FillAmount = enough || need <= 0 ? 1f : keys / (float)need;
        }

        // TreasureObj and the two light objects are never active together.
        TreasureObj?.SetActive(!enough);
        KeyProgressLightObj?.SetActive(enough);
        TreasureLightObj?.SetActive(enough);
    }

    public void RefreshDailyTips() => DailyTaskTips?.SetActive(DailyTaskDataManager.Instance.IsBadgeShown());
}
