using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Screens;

/// <summary>
/// Escape as "back": closes the top-most screen that can be closed by pressing its <see cref="BackButton"/>.
/// Roots drawn higher come first (by their canvas's sorting order: prompts and popups above screens above
/// the main view and the battle HUD), and inside a root what is drawn last (on top) comes first. With
/// nothing to close it does nothing: Escape never quits the game.
/// </summary>
public static class BackKey
{
    /// <summary>Presses the top-most available back button under the screen roots <paramref name="layers"/>; false when there is none.</summary>
    public static bool Press(IReadOnlyList<Transform> layers)
    {
        var target = FindTopMost(layers);
        if (target == null)
        {
            return false;
        }

        Log.Info($"back: {target.GameObject.Name} of {ScreenOf(target.Transform, layers).Name}");
        target.Press();
        return true;
    }

    public static BackButton? FindTopMost(IReadOnlyList<Transform> layers)
    {
        // Drawn order: by sorting order, and in the given order where two roots share one.
        var order = Enumerable.Range(0, layers.Count)
            .Where(i => layers[i] != null)
            .OrderBy(i => layers[i].GameObject.GetComponent<Canvas>()?.SortingOrder ?? 0)
            .ThenBy(i => i);
        foreach (var i in order.Reverse())
        {
            if (FindTopMost(layers[i]) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    // Children are drawn after their parent and later siblings after earlier ones, so the reverse of that
    // order visits the top-most first.
    private static BackButton? FindTopMost(Transform node)
    {
        if (!node.GameObject.ActiveInHierarchy)
        {
            return null;
        }

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            if (FindTopMost(node.GetChild(i)) is { } found)
            {
                return found;
            }
        }

        var own = node.GameObject.GetComponent<BackButton>();
        return own is { IsAvailable: true } ? own : null;
    }

    private static GameObject ScreenOf(Transform button, IReadOnlyList<Transform> layers)
    {
        var t = button;
        while (t.Parent != null && !layers.Contains(t.Parent))
        {
            t = t.Parent;
        }

        return t.GameObject;
    }
}
