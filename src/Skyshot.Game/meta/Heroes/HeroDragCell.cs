using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Heroes;

/// <summary>The head that follows the pointer during a line-up drag; it catches no presses, so the position under it is found.</summary>
public sealed class HeroDragCell : Component
{
    public RoleData? RoleData { get; private set; }

    public HeadPic? HeadPic { get; set; }

    public void Begin(RoleData roleData)
    {
        RoleData = roleData;
        HeadPic?.SetData(roleData, null);
        GameObject.SetActive(true);
        FollowPointer();
    }

    public void FollowPointer()
    {
        if (Transform is RectTransform { Parent: RectTransform parent }
            && parent.ScreenPointToLocal(InputSystem.For(GameObject.Engine).PointerPosition, out var local))
        {
            ((RectTransform)Transform).AnchoredPosition = local;
        }
    }

    public void End()
    {
        RoleData = null;
        GameObject.SetActive(false);
    }
}
