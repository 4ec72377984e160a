/*
 * Holds an anchored position in a plain object, so that tweening can be aimed at something that is
 * not a component.
 */
using System.Numerics;
using Skyshot.Platform.Tweening;

namespace Skyshot.Platform.Tests.Tweening;

/// <summary>A plain (non-component) anchored rectangle.</summary>
public sealed class AnchoredProbe : IAnchoredPositionTarget
{
    public Vector2 AnchoredPosition { get; set; }
}
