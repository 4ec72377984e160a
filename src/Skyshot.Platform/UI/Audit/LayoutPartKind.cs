namespace Skyshot.Platform.UI.Audit;

/// <summary>What a visible part of a screen is, for the layout check.</summary>
public enum LayoutPartKind
{
    Text,
    Control,
}
