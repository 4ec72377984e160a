namespace Skyshot.Content.Battle.Art;

/// <summary>Bone names every hero rig shares.</summary>
public static class HeroBones
{
    public const string Root = "root";
    /// <summary>Between the root and the hip: the whole body turns on it when the hero falls.</summary>
    public const string Fall = "fall";

    public const string Hip = "hip";
    public const string LegBack = "legB";
    public const string LegFront = "legF";

    /// <summary>Turned only by the aim, never by an animation.</summary>
    public const string Waist = "waist";

    public const string Spine = "spine";
    /// <summary>Turned only by the aim (the head looks part of the way).</summary>
    public const string Neck = "neck";

    public const string Head = "head";

    /// <summary>Turned only by the aim; its x axis is the aim direction.</summary>
    public const string Shoulder = "shoulder";

    public const string ArmBack = "armB";
    public const string ArmFront = "armF";

    /// <summary>The held weapon, at the front hand.</summary>
    public const string Held = "held";

    /// <summary>The launch point, child of <see cref="Shoulder"/>: never animated, so its direction is the aim.</summary>
    public const string Weapon = "weapon";
}
