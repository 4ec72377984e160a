namespace Skyshot.Platform.UI.Audit;

public enum LayoutFaultKind
{
    /// <summary>A text does not fit its box: lines or glyphs dropped, or drawn past the box.</summary>
    TextCut,

    /// <summary>Two texts, a text and a control, or two controls drawn over each other.</summary>
    Overlap,

    /// <summary>A text or control partly or wholly outside the window.</summary>
    OffScreen,
}
