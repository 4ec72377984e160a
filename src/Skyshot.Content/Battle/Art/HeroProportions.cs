/*
 * Turns a body type into limb sizes and adds them up into heights above the feet.
 */
namespace Skyshot.Content.Battle.Art;

/// <summary>Sizes of one body type in world units (100 design pixels), feet at 0.</summary>
public sealed record HeroProportions(
    float LegLength,
    float LegWidth,
    float TorsoWidth,
    float TorsoHeight,
    float ArmLength,
    float ArmWidth,
    float HeadRadius)
{
    public static HeroProportions For(HeroBuild build) => build switch
    {
        HeroBuild.Slim => new(0.6f, 0.15f, 0.4f, 0.46f, 0.42f, 0.13f, 0.245f),
        HeroBuild.Heavy => new(0.54f, 0.2f, 0.58f, 0.52f, 0.44f, 0.19f, 0.25f),
        _ => new(0.57f, 0.17f, 0.47f, 0.48f, 0.42f, 0.15f, 0.25f),
    };

    public float HipHeight => LegLength;

    public float ShoulderHeight => LegLength + TorsoHeight - 0.08f;

    /// <summary>
    /// Equals the summed hip, neck and head bone offsets in HeroSkeletonFactory, so change both
    /// together. Regular: 0.57 + 0.48 + 0.2125 = 1.2625.
    /// </summary>
    public float HeadHeight => LegLength + TorsoHeight + HeadRadius * 0.85f;

    public float TopHeight => HeadHeight + HeadRadius;
}
