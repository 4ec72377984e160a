namespace Skyshot.Platform.UI;

/// <summary>How a selectable shows its state.</summary>
[Flags]
public enum SelectableTransition
{
    None = 0,

    /// <summary>Tints the target graphic with the state's colour.</summary>
    ColorTint = 1,

    /// <summary>Shrinks the object to <see cref="Selectable.PressedScale"/> while pressed.</summary>
    Scale = 2,
}
