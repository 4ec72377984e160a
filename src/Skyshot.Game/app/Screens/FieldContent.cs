using Skyshot.Game.Core;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Screens;

/// <summary>Lets the word filter read and rewrite the text field on the same object.</summary>
public sealed class FieldContent : Component, ITextContent
{
    private InputField? _field;

    public string Text
    {
        get => Field?.Text ?? string.Empty;
        set
        {
            if (Field != null)
            {
                Field.Text = value;
            }
        }
    }

    private InputField? Field => _field ??= GetComponent<InputField>();
}
