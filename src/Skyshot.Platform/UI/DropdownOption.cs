using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.UI;

/// <summary>One choice of a <see cref="Dropdown"/>: a label and an optional icon.</summary>
public sealed record DropdownOption(string Text, Sprite? Image = null);
