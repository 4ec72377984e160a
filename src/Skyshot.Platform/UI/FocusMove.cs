namespace Skyshot.Platform.UI;

/// <summary>A step of the focus: along the reading order (next, previous) or to the row above or below.</summary>
public enum FocusMove
{
    Next,
    Previous,
    RowUp,
    RowDown,
}
