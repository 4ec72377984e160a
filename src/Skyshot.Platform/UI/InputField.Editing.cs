using System.Globalization;
using System.Text;
using Skyshot.Platform.Text;

namespace Skyshot.Platform.UI;

/// <summary>
/// The field's edits: what typed or pasted text it takes and where the caret can stand. Text is taken
/// a text element (a character as the player sees it) at a time, in composed form, up to
/// <see cref="CharacterLimit"/> elements; invisible format marks are dropped, and characters its font cannot draw are refused
/// with <see cref="OnRefused"/>, so what the field holds is what the player sees.
/// </summary>
public sealed partial class InputField
{
    /// <summary>Raised with the characters a typed or pasted text lost because the field's font cannot draw them.</summary>
    public UiEvent<string> OnRefused { get; private set; } = new();

    /// <summary>Replaces the selection (or inserts at the caret) with what of <paramref name="input"/> the field accepts.</summary>
    private void ReplaceSelection(string input)
    {
        var start = SelectionStart;
        var end = SelectionEnd;
        var accepted = Filter(input, start, end, out var undrawable);
        if (undrawable.Length > 0)
        {
            OnRefused.Invoke(undrawable);
        }

        if (accepted.Length == 0 && start == end)
        {
            return;
        }

        var next = string.Concat(_text.AsSpan(0, start), accepted, _text.AsSpan(end));
        _caret = _anchor = start + accepted.Length;
        RestartBlink();
        if (!string.Equals(next, _text, StringComparison.Ordinal))
        {
            _text = next;
            _displayStale = true;
            OnValueChanged.Invoke(_text);
        }
    }

    /// <summary>
    /// The text elements of <paramref name="input"/> this field takes in place of the text from
    /// <paramref name="start"/> to <paramref name="end"/>, stopping where the limit would be passed;
    /// <paramref name="undrawable"/> gets those refused because the font has no glyph for them.
    /// </summary>
    private string Filter(string input, int start, int end, out string undrawable)
    {
        undrawable = string.Empty;
        // Composed form first: a letter typed with a separate accent mark becomes the one accented letter the fonts have.
        var visible = WithoutInvisible(input).Normalize(NormalizationForm.FormC);
        if (visible.Length == 0)
        {
            return string.Empty;
        }

        var result = new StringBuilder(Math.Min(visible.Length, 64));
        StringBuilder? refused = null;
        var face = _textComponent?.Face;
        var elements = StringInfo.GetTextElementEnumerator(visible);
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (!AcceptsElement(element, start + result.Length))
            {
                continue;
            }

            if (face is { IsFallback: false } && !CanDraw(face, element))
            {
                (refused ??= new StringBuilder()).Append(element);
                continue;
            }

            if (_characterLimit > 0 && TextElements.Count(string.Concat(_text.AsSpan(0, start), result.ToString(), element, _text.AsSpan(end))) > _characterLimit)
            {
                break;
            }

            result.Append(element);
        }

        undrawable = refused?.ToString() ?? string.Empty;
        return result.ToString();
    }

    private static string WithoutInvisible(string input)
    {
        var builder = new StringBuilder(input.Length);
        foreach (var rune in input.EnumerateRunes())
        {
            // An unpaired surrogate comes through as the replacement character: it draws as a box, so it goes too.
            if (!TextElements.IsInvisible(rune) && rune != Rune.ReplacementChar)
            {
                builder.Append(rune.ToString());
            }
        }

        return builder.ToString();
    }

    private static bool CanDraw(Skyshot.Platform.Text.FontFace face, string element)
    {
        foreach (var rune in element.EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(rune) && !face.HasGlyph(rune.Value))
            {
                return false;
            }
        }

        return true;
    }

    private bool AcceptsElement(string element, int position)
    {
        foreach (var c in element)
        {
            if (!Accepts(c, position))
            {
                return false;
            }
        }

        return true;
    }

    private bool Accepts(char c, int position) => _contentType switch
    {
        _ when char.IsControl(c) => false,
        InputFieldContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && position == 0 && !_text.StartsWith('-')),
        InputFieldContentType.Alphanumeric => char.IsLetterOrDigit(c) || char.IsSurrogate(c),
        _ => true,
    };

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        if (_characterLimit > 0 && value.Length > _characterLimit)
        {
            value = TextElements.Truncate(value, _characterLimit);
        }

        if (string.Equals(value, _text, StringComparison.Ordinal))
        {
            return;
        }

        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        _anchor = Math.Min(_anchor, _text.Length);
        _displayStale = true;
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private int PreviousIndex(int index) => index <= 0 ? 0 : TextElements.PreviousBoundary(_text, index);

    private int NextIndex(int index) => TextElements.NextBoundary(_text, index);
}
