/*
 * Draws the selected attacker team by matching head slots to hero ids by position, then writes the
 * team's number into the caption.
 */
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Entry;

/// <summary>The battle page's line-up: the five heads of the selected team and which team it is.</summary>
public sealed class BattleViewMiddle : Component
{
    public const string TeamTipKey = "FightTeamTipStr";

    public List<HeadPic> HeadPicList { get; } = [];

    public Text? TipTxt;

    public void RefreshFightList()
    {
        var roster = RoleDataManager.Instance;
        var ids = roster.RoleSaveData.AttackerData.FightIdList;
        for (var i = 0; i < HeadPicList.Count; i++)
        {
            // A slot beyond the list gets id 0 and is hidden: with three ids and five heads, slots
            // 3 and 4 disappear.
            var id = i < ids.Count ? ids[i] : 0;
            var head = HeadPicList[i];
            head.GameObject.SetActive(id > 0);
            if (id > 0 && roster.GetRoleData(id) is { } role)
            {
                head.SetData(role, null);
            }
            else if (id > 0)
            {
                // Without a role record for the id, the head is drawn from the id alone.
                head.SetData(id);
            }
        }

        if (TipTxt != null)
        {
            TipTxt.Value = LanguageStrManager.GetStrByKey(TeamTipKey, string.Empty) + roster.RoleSaveData.AttackerIndex;
        }
    }
}
