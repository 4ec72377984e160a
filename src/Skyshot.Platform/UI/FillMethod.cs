namespace Skyshot.Platform.UI;

public enum FillMethod
{
    /// <summary>A bar growing from the left or right edge.</summary>
    Horizontal,

    /// <summary>A bar growing from the bottom or top edge.</summary>
    Vertical,

    /// <summary>A full turn around the centre, starting at the origin edge (cooldown rings, clocks).</summary>
    Radial360,
}
