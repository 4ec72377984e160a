using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Hud;

/// <summary>
/// Puts a team's panel where it reads with the field. When the window leaves room beside the hero
/// columns (wide windows, where the battle camera closes in), the panel stands beside its own team's
/// column, level with its middle; otherwise it keeps its top corner. The panel is anchored at its
/// top corner on its side (pivot there too); the places are anchored positions from that corner.
/// </summary>
public sealed class SidePanelPlacement : Component
{
    public bool IsAi;

    /// <summary>Design pixels kept between the panel and the window's edges.</summary>
    public float Margin = 40f;

    /// <summary>Design pixels between the panel and its team's column.</summary>
    public float Gap = 40f;

    /// <summary>World x (on the player's side, mirrored for the computer) of the outer side of the hero column.</summary>
    public float ColumnEdge = 5.35f;

    /// <summary>World y of the middle of the hero column, from the lowest ledge to the top hero's head.</summary>
    public float ColumnMiddle = 1.1f;

    /// <summary>The anchored position of the portrait place, in the top corner (x for the player's side).</summary>
    public Vector2 Corner = new(40f, -40f);

    /// <summary>The panel stands beside its column now (not in its corner).</summary>
    public bool IsBeside { get; private set; }

    /// <summary>
    /// The anchored position of the player's panel (anchored and pivoted at its top-left corner) beside
    /// its column, or null when the canvas of <paramref name="canvas"/> design pixels has no room there.
    /// The view shows world heights of centre ± half height; the canvas spans exactly that height.
    /// </summary>
    public static Vector2? Beside(Vector2 canvas, float viewHalfHeight, float viewCentreY, Vector2 panel, float margin, float gap, float columnEdge, float columnMiddle)
    {
        if (viewHalfHeight <= 0f || canvas.X <= 0f || canvas.Y <= 0f)
        {
            return null;
        }

        var perUnit = canvas.Y / (2f * viewHalfHeight);
        var inner = canvas.X / 2f - columnEdge * perUnit - gap;
        if (inner - margin < panel.X)
        {
            return null;
        }

        var top = (columnMiddle - viewCentreY) * perUnit + panel.Y / 2f - canvas.Y / 2f;
        top = Math.Clamp(top, Math.Min(-margin, panel.Y - canvas.Y + margin), -margin);
        return new Vector2(inner - panel.X, top);
    }

    protected override void LateUpdate()
    {
        if (Transform is not RectTransform rt || rt.Parent is not RectTransform parent || Camera.Main is not { } camera)
        {
            return;
        }

        var place = Beside(parent.Size, camera.OrthographicSize, camera.Transform.Position.Y, rt.Size, Margin, Gap, ColumnEdge, ColumnMiddle);
        IsBeside = place.HasValue;
        var at = place ?? Corner;
        rt.AnchoredPosition = IsAi ? new Vector2(-at.X, at.Y) : at;
    }
}
