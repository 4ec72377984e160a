using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Heroes;

/// <summary>
/// One of the five positions of the selected team: the hero standing there with its position label,
/// and a highlight while a dragged hero may be dropped on it.
/// </summary>
public sealed class HeroFightCell : Component, IPointerEnterHandler, IPointerExitHandler
{
    public RoleData? RoleData { get; private set; }

    /// <summary>True while the pointer is over the cell.</summary>
    public bool IsEnter { get; private set; }

    /// <summary>The position in the line-up: 0 lead, 1 to 3 assistants, 4 substitute.</summary>
    public int Pos { get; set; }

    public HeadPic? HeadPic { get; set; }

    /// <summary>Shown while a drop here is allowed.</summary>
    public GameObject? Highlight { get; set; }

    public void SetData(RoleData? roleData, string label)
    {
        RoleData = roleData;
        if (roleData != null)
        {
            HeadPic?.GameObject.SetActive(true);
            HeadPic?.SetData(roleData, label);
        }
        else
        {
            HeadPic?.GameObject.SetActive(false);
        }
    }

    public void SetHighlight(bool on) => Highlight?.SetActive(on);

    public void OnPointerEnter(PointerEventData e) => IsEnter = true;

    public void OnPointerExit(PointerEventData e) => IsEnter = false;

    protected override void OnDisable() => IsEnter = false;
}
