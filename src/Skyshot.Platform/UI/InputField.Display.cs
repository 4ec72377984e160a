/*
 * Pushes the field's text to the text component and converts between text indices and caret x
 * positions. Edits only set _displayStale; RefreshDisplay applies them later, from OnEnable,
 * Update or CaretOffsets, so widths are measured on the current text. CaretLocalX, IndexAt and
 * KeepCaretVisible share those cached widths, and Update scrolls by them once the display is
 * fresh.
 */
using System.Numerics;

namespace Skyshot.Platform.UI;

/// <summary>How the field shows its text: the shown (or masked) value, caret positions, sideways scrolling and the caret graphic.</summary>
public sealed partial class InputField
{
    /// <summary>The caret's x for a text index, in the text component's local space.</summary>
    internal float CaretLocalX(int index)
    {
        var text = _textComponent!;
        var layout = text.Layout;
        var widths = CaretOffsets();
        return text.BoxToLocal(new Vector2(layout.ContentLeft + widths[Math.Clamp(index, 0, _text.Length)], 0f)).X;
    }

    /// <summary>Bottom and top of the caret in the text component's local space: the glyph band of the line.</summary>
    internal (float Bottom, float Top) CaretVerticalRange()
    {
        var text = _textComponent!;
        var layout = text.Layout;
        var size = layout.AppliedSize > 0f ? layout.AppliedSize : text.FontSize;
        float top, height;
        if (layout.Lines.Length > 0)
        {
            var line = layout.Lines[0];
            top = line.Top;
            height = line.Height;
        }
        else
        {
            top = layout.ContentTop;
            height = size * 1.5f;
        }

        // The band is 1.2 times the font size, centred on the line: size 20 in a line from 0 to 30
        // spans box y 3 to 27.
        var middle = top + height * 0.5f;
        var upper = text.BoxToLocal(new Vector2(0f, middle - size * 0.6f)).Y;
        var lower = text.BoxToLocal(new Vector2(0f, middle + size * 0.6f)).Y;
        return (lower, upper);
    }

    private int IndexAt(Vector2 screen)
    {
        var text = _textComponent;
        if (text == null || !text.RectTransform.ScreenPointToLocal(screen, out var local))
        {
            return _caret;
        }

        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= _text.Length; i++)
        {
            // Skips the spot between the halves of a surrogate pair, so a click cannot put the
            // caret inside one character.
            if (i < _text.Length && char.IsLowSurrogate(_text[i]))
            {
                continue;
            }

            var distance = MathF.Abs(CaretLocalX(i) - local.X);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>Width of the shown text before each index, measured with the face as the renderer draws it.</summary>
    private float[] CaretOffsets()
    {
        RefreshDisplay();
        var text = _textComponent!;
        var display = text.Value;
        var size = text.Layout.AppliedSize > 0f ? text.Layout.AppliedSize : text.FontSize;
        if (ReferenceEquals(display, _measuredDisplay) && size == _measuredSize && _caretX.Length > _text.Length)
        {
            return _caretX;
        }

        // Grows to at least double, so a text of 40 turns 32 slots into 64. Entries past the shown
        // length are leftovers from longer texts, so callers clamp their index.
        if (_caretX.Length < display.Length + 1)
        {
            _caretX = new float[Math.Max(display.Length + 1, _caretX.Length * 2)];
        }

        var face = text.Face;
        _caretX[0] = 0f;
        // Measures each prefix whole, which gets costly as the text grows; the check above skips
        // it while string and size are unchanged.
        for (var i = 1; i <= display.Length; i++)
        {
            _caretX[i] = face.MeasureWidth(display.AsSpan(0, i), size);
        }

        _measuredDisplay = display;
        _measuredSize = size;
        return _caretX;
    }

    private void RefreshDisplay()
    {
        if (!_displayStale)
        {
            return;
        }

        _displayStale = false;
        if (_textComponent != null)
        {
            _textComponent.RichText = false;
            // One mask character per UTF-16 unit keeps the shown string as long as _text, so an
            // index fits both.
            _textComponent.Value = _contentType == InputFieldContentType.Password ? new string(MaskCharacter, _text.Length) : _text;
        }

        if (_placeholder != null && !_placeholder.IsDestroyed)
        {
            _placeholder.Enabled = _text.Length == 0;
        }
    }

    /// <summary>Scrolls a long line sideways so the caret stays inside the text's rect.</summary>
    private void KeepCaretVisible()
    {
        var text = _textComponent;
        if (text == null)
        {
            return;
        }

        var layout = text.Layout;
        var width = text.RectTransform.Size.X;
        var widths = CaretOffsets();
        var caretBox = layout.ContentLeft + widths[Math.Clamp(_caret, 0, _text.Length)];
        var scroll = text.ScrollX;
        if (layout.Width <= width)
        {
            scroll = 0f;
        }
        else if (caretBox - scroll > width)
        {
            scroll = caretBox - width + CaretWidth;
        }
        else if (caretBox - scroll < 0f)
        {
            scroll = caretBox;
        }

        // After a deletion the old scroll may lie beyond the shorter line; the upper bound pulls
        // it back, leaving room for a caret at the end.
        text.ScrollX = Math.Clamp(scroll, 0f, MathF.Max(0f, layout.ContentLeft + layout.Width - width + CaretWidth));
    }

    private void EnsureCaretGraphic()
    {
        // Both OnEnable and the TextComponent setter call this, so whichever completes the
        // conditions creates the single caret.
        if (_textComponent == null || !IsActiveAndEnabled || (_caretGraphic != null && !_caretGraphic.IsDestroyed))
        {
            return;
        }

        var rt = UiObject.Create("Caret", _textComponent.Transform);
        rt.Stretch();
        _caretGraphic = rt.Add<InputCaret>();
        _caretGraphic.Field = this;
    }

    /// <summary>
    /// CaretBlinkOn counts from this moment, so the caret is lit right after it moves.
    /// </summary>
    private void RestartBlink() => _blinkStart = GameObjectOrNull?.Engine.Clock.UnscaledTime ?? 0f;
}
