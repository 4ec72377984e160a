using Skyshot.Game.Core;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Screens;

/// <summary>Lets the localized-text component fill the label on the same object.</summary>
public sealed class TextContent : Component, ITextContent
{
    private Text? _label;

    public string Text
    {
        get => Label?.Value ?? string.Empty;
        set
        {
            if (Label != null)
            {
                Label.Value = value;
            }
        }
    }

    private Text? Label => _label ??= GetComponent<Text>();
}
