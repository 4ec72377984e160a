using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Hud;

/// <summary>
/// A small card under a side panel naming a fielded hero's skill, with its description and values at the
/// hero's level (the texts the hero screens read). Shown while a head in the panel is held.
/// </summary>
public sealed class PlayInfoSkillTip : Component
{
    public Text? NameTxt;
    public Text? DescTxt;

    public bool IsShown => GameObject.ActiveSelf;

    public string ShownName => NameTxt?.Value ?? string.Empty;

    public string ShownDesc => DescTxt?.Value ?? string.Empty;

    /// <summary>The hero whose skill is shown; null while hidden.</summary>
    public RoleData? ShownRole { get; private set; }

    public void Show(RoleData roleData)
    {
        var skill = roleData.SkillConfigData;
        if (skill == null)
        {
            Hide();
            return;
        }

        ShownRole = roleData;
        if (NameTxt != null)
        {
            NameTxt.Value = skill.NameStr;
        }

        if (DescTxt != null)
        {
            var values = roleData.SkillValueStrList;
            DescTxt.Value = values.Count == 0 ? skill.DescUse : skill.DescUse + "\n" + string.Join("  ", values);
        }

        GameObject.SetActive(true);
    }

    public void Hide()
    {
        ShownRole = null;
        GameObject.SetActive(false);
    }
}
