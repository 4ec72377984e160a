using System.Text;

namespace Skyshot.Platform.UI;

/// <summary>The field's edits: what typed or pasted text it takes, within its limit, and where the caret can stand.</summary>
public sealed partial class InputField
{
    /// <summary>Replaces the selection (or inserts at the caret) with what of <paramref name="input"/> the field accepts.</summary>
    private void ReplaceSelection(string input)
    {
        var start = SelectionStart;
        var end = SelectionEnd;
        var accepted = Filter(input, start, _text.Length - (end - start));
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

    /// <summary>The characters of <paramref name="input"/> this field takes at <paramref name="position"/>, within the limit.</summary>
    private string Filter(string input, int position, int remainingLength)
    {
        var room = _characterLimit > 0 ? _characterLimit - remainingLength : int.MaxValue;
        if (room <= 0 || input.Length == 0)
        {
            return string.Empty;
        }

        var result = new StringBuilder(Math.Min(input.Length, 64));
        for (var i = 0; i < input.Length && result.Length < room; i++)
        {
            var c = input[i];
            if (char.IsHighSurrogate(c) && i + 1 < input.Length && char.IsLowSurrogate(input[i + 1]))
            {
                if (result.Length + 2 <= room && Accepts(c, position + result.Length))
                {
                    result.Append(c).Append(input[i + 1]);
                }

                i++;
                continue;
            }

            if (char.IsSurrogate(c) || !Accepts(c, position + result.Length))
            {
                continue;
            }

            result.Append(c);
        }

        return result.ToString();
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
            value = value[.._characterLimit];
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

    private int PreviousIndex(int index)
    {
        if (index <= 0)
        {
            return 0;
        }

        index--;
        return index > 0 && char.IsLowSurrogate(_text[index]) && char.IsHighSurrogate(_text[index - 1]) ? index - 1 : index;
    }

    private int NextIndex(int index)
    {
        if (index >= _text.Length)
        {
            return _text.Length;
        }

        index++;
        return index < _text.Length && char.IsLowSurrogate(_text[index]) ? index + 1 : index;
    }
}
