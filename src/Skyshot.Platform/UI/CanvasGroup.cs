using Skyshot.Platform.Tweening;

namespace Skyshot.Platform.UI;

/// <summary>Fades a whole subtree and controls whether it takes pointer input.</summary>
public sealed class CanvasGroup : Component, IFadeTarget
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, buttons and fields below ignore presses (they still block hits).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the subtree is invisible to pointer hits: presses pass through to what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups on an object and its ancestors let the object take presses.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group == null || !group.IsActiveAndEnabled)
            {
                continue;
            }

            if (!group.Interactable)
            {
                return false;
            }

            if (group.IgnoreParentGroups)
            {
                return true;
            }
        }

        return true;
    }
}
