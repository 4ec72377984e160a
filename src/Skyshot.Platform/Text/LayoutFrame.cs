namespace Skyshot.Platform.Text;

/// <summary>The box and placement rules one layout pass works with, after the settings were checked.</summary>
internal readonly record struct LayoutFrame(
    float BoxWidth,
    float BoxHeight,
    HorizontalTextAlignment HorizontalAlignment,
    VerticalTextAlignment VerticalAlignment,
    float LineSpacing,
    bool Truncate);
