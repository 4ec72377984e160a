namespace Skyshot.Platform.UI;

/// <summary>
/// A component that tells layout how big its object would like to be (text, images, layout groups,
/// <see cref="LayoutElement"/>). Sizes are design pixels; a negative value means "no opinion".
/// </summary>
public interface ILayoutElement
{
    /// <summary>Called bottom-up before sizes on <paramref name="axis"/> are read (groups add up their children here).</summary>
    void CalculateLayoutInput(Axis axis);

    float GetMinSize(Axis axis);

    float GetPreferredSize(Axis axis);

    /// <summary>Share of spare space this element takes (0: none).</summary>
    float GetFlexibleSize(Axis axis);
}
