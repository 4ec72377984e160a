using System.Numerics;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Results;

/// <summary>Where a piece of a result screen sits after a victory and after a defeat.</summary>
public readonly record struct OutcomePlacement(RectTransform? Target, Vector2 Won, Vector2 Lost)
{
    public void Apply(bool won)
    {
        if (Target != null)
        {
            Target.AnchoredPosition = won ? Won : Lost;
        }
    }
}
