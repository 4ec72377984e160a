/*
 * Spreads one side's battle data over its hero cells and energy bar. Init hands out the roles and
 * energy figures, Tick passes each frame on to the cells and then to the bar, and ResetData clears
 * the cells. RefreshLabels has the cells renew their labels and replaces the tip.
 */
using Skyshot.Game.Battle.Roles;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Hud;

/// <summary>One side's panel: five hero cells and the energy bar.</summary>
public sealed class PlayInfoView : Component
{
    public List<PlayInfoCell> InfoCellList = [];
    public PlayEnergyView? PlayEnergyView;
    public Text? TipTxt;
#pragma warning disable IDE1006 // the screen's own names
    public PlayerRole? role1;
    public PlayerRole? role5;
#pragma warning restore IDE1006

    public void Init(List<PlayerRole> roleList, int maxEnergy, float intervalTime, string tipStr)
    {
        for (var i = 0; i < InfoCellList.Count; i++)
        {
            // Cells past the end of the list are initialised too, with null: 2 roles in 5 cells
            // give three null calls.
            InfoCellList[i].Init(i < roleList.Count ? roleList[i] : null);
        }

        PlayEnergyView?.Init(maxEnergy, intervalTime);
        if (TipTxt != null)
        {
            TipTxt.Value = tipStr;
        }

        role1 = roleList.Count > 0 ? roleList[0] : null;
        role5 = roleList.Count > 4 ? roleList[4] : null;
    }

    public void RefreshLabels(string tipStr)
    {
        foreach (var cell in InfoCellList)
        {
            cell.RefreshLabel();
        }

        // An empty tip marks a panel that was given none, so it stays empty.
        if (TipTxt != null && TipTxt.Value.Length > 0)
        {
            TipTxt.Value = tipStr;
        }
    }

    public void ResetData()
    {
        foreach (var cell in InfoCellList)
        {
            cell.Clear();
        }
    }

    public void Tick(ref bool needChange)
    {
        foreach (var cell in InfoCellList)
        {
            cell.Tick(this, ref needChange);
        }

        PlayEnergyView?.Tick();
    }
}
