using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Loading;

/// <summary>
/// Loads the next PvE level's heroes on the current battlefield while the level is fought. A failed
/// load is logged and still reported done: the victory screen must not wait for ever, and the next
/// level's start loads nothing itself (what failed stays missing and is logged again there).
/// </summary>
public sealed class PveNextLevelPreload : IPveNextLevelLoader
{
    public void Load(IReadOnlyList<int> heroIds, Action onLoaded)
    {
        if (GameControl.Instance is not { } control)
        {
            onLoaded();
            return;
        }

        control.StartCoroutine(PlayResManager.Instance.LoadResEnterGame(onLoaded, BgControl.BgIndex, [.. heroIds], false, failed =>
        {
            Log.Error($"the next PvE level could not be preloaded: {failed}");
            onLoaded();
        }));
    }
}
