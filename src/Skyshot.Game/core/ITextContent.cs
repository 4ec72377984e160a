namespace Skyshot.Game.Core;

/// <summary>
/// A component that shows or edits one text: a label, a text field. The localized-text component
/// fills it and the word filter rewrites it; any text widget can take part by implementing it.
/// </summary>
public interface ITextContent
{
    string Text { get; set; }
}
