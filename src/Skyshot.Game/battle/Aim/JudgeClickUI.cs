using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Aim;

/// <summary>Whether this frame's press began on a screen widget (a HUD button), so it must not start a swipe.</summary>
public sealed class JudgeClickUI : Singleton<JudgeClickUI>
{
    public bool IsClickUI()
    {
        if (!Input.GetMouseButtonDown(0))
        {
            return false;
        }

        var events = UiEventSystem.For(Engine.Current);
        return events.IsPointerOverUi || events.Raycast(Input.mousePosition) != null;
    }
}
