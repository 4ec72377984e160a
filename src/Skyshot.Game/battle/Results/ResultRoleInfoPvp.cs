/*
 * Shows one player's ladder summary and heroes on a result panel. SetData writes the texts and
 * hero slots at once, while LoadPortrait starts an asynchronous load that sets the picture later.
 * The request counter links the two, so that only the latest load started may change the portrait.
 */
using System.Globalization;
using System.Numerics;
using Skyshot.Game.App.Home;
using Skyshot.Game.Core;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Results;

/// <summary>One side's panel on the ladder result: portrait, name, win rate, score, experience change and the five heroes.</summary>
public sealed class ResultRoleInfoPvp : Component
{
    public List<HeadPic> HeadPicList { get; } = [];

    public Text? NameTxt;
    public Text? WinTxt;
    public Text? ScoreTxt;
    public Text? ExpTxt;
    public Image? HeadPic;
    public RectTransform? LineRectTrans;

    /// <summary>
    /// Number of the latest portrait load; a completion holding an older number is ignored.
    /// </summary>
    private int _headRequest;

    public void SetData(IReadOnlyList<RoleData> fightDataList, PvpResultPlayerInfoData infoData)
    {
        LoadPortrait();
        if (NameTxt != null)
        {
            NameTxt.Value = infoData.Name;
            if (LineRectTrans != null)
            {
                // The name must be set first, because the line takes the width the text now
                // prefers; its height is kept.
                LineRectTrans.SizeDelta = new Vector2(NameTxt.PreferredWidth, LineRectTrans.SizeDelta.Y);
            }
        }

        if (WinTxt != null)
        {
            WinTxt.Value = infoData.WinRate.ToString(CultureInfo.InvariantCulture) + "%";
        }

        if (ScoreTxt != null)
        {
            ScoreTxt.Value = infoData.Score.ToString(CultureInfo.InvariantCulture);
        }

        if (ExpTxt != null)
        {
            ExpTxt.Value = infoData.ChangeExpText;
        }

        for (var i = 0; i < HeadPicList.Count; i++)
        {
            // Slots decide the count: with five slots and three records, slots 0 to 2 are filled
            // and 3 and 4 hidden. Records beyond the last slot are not shown.
            var shown = i < fightDataList.Count;
            HeadPicList[i].GameObject.SetActive(shown);
            if (shown)
            {
                HeadPicList[i].SetData(fightDataList[i], null);
            }
        }
    }

    private void LoadPortrait()
    {
        if (HeadPic == null)
        {
            return;
        }

        var address = CurrencyView.HeadPicAddress(DataManager.Instance.PlayerSaveData.InfoData.HeadId);
        var catalog = AssetCatalog.For(GameObject.Engine);
        // An address missing from the catalog leaves the current picture in place.
        if (!catalog.Contains(address))
        {
            return;
        }

        var request = ++_headRequest;
        catalog.LoadAssetAsync<Sprite>(address).Completed += handle =>
        {
            // If loads 1 and 2 overlap and 1 finishes last, 1 no longer equals the counter and is
            // dropped. The image may also have been destroyed during the wait.
            if (request == _headRequest && handle.Result != null && HeadPic is { IsDestroyed: false } image)
            {
                image.Sprite = handle.Result;
            }
        };
    }
}
