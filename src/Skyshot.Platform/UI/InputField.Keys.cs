/*
 * Turns pointer and key input into moves of _caret and _anchor, the two ends of the selection,
 * which is empty when they are equal. Update calls ProcessKeys only while the field is focused;
 * deletions and typed text go through ReplaceSelection, plain moves through MoveCaret. Held keys
 * repeat through Pressed, which tracks one key at a time in _repeatKey and _repeatAt.
 */
using System.Numerics;
using Skyshot.Platform.Input;

namespace Skyshot.Platform.UI;

/// <summary>The field's pointer and keyboard handling: placing the caret, selecting, the editing keys and the clipboard.</summary>
public sealed partial class InputField
{
    public override void OnPointerDown(PointerEventData e)
    {
        // Runs first because the press itself may focus the field; if OnSelect declined the focus,
        // the caret stays put.
        base.OnPointerDown(e);
        if (!IsFocused)
        {
            return;
        }

        _caret = IndexAt(e.Position);
        if (!InputSystem.For(GameObject.Engine).ShiftHeld)
        {
            _anchor = _caret;
        }

        RestartBlink();
    }

    public bool AcceptsDrag(Vector2 screenDelta) => MathF.Abs(screenDelta.X) >= MathF.Abs(screenDelta.Y);

    public void OnBeginDrag(PointerEventData e) => OnDrag(e);

    public void OnDrag(PointerEventData e)
    {
        if (IsFocused)
        {
            // Leaves _anchor where the press put it, so the selection stretches from there to the
            // pointer.
            _caret = IndexAt(e.Position);
            RestartBlink();
        }
    }

    public void OnEndDrag(PointerEventData e)
    {
    }

    private void ProcessKeys(InputSystem input)
    {
        if (input.GetKeyDown(Key.Enter))
        {
            DeactivateInputField();
            return;
        }

        if (input.GetKeyDown(Key.Escape))
        {
            // Restores before losing focus, because OnDeselect raises OnEndEdit with whatever
            // _text holds then.
            SetText(_textAtFocus, notify: true);
            DeactivateInputField();
            return;
        }

        var shift = input.ShiftHeld;
        if (input.ControlHeld)
        {
            if (input.GetKeyDown(Key.A))
            {
                SelectAll();
            }
            else if (input.GetKeyDown(Key.C))
            {
                Copy(input);
            }
            else if (input.GetKeyDown(Key.X))
            {
                Copy(input);
                if (_contentType != InputFieldContentType.Password)
                {
                    ReplaceSelection(string.Empty);
                }
            }
        }

        if (Pressed(input, Key.Backspace))
        {
            // With nothing selected, selects the one text element before the caret and lets
            // ReplaceSelection remove it; at index 0 both ends stay equal and nothing changes.
            if (SelectionStart == SelectionEnd)
            {
                _anchor = PreviousIndex(_caret);
            }

            ReplaceSelection(string.Empty);
        }
        else if (Pressed(input, Key.Delete))
        {
            if (SelectionStart == SelectionEnd)
            {
                _anchor = NextIndex(_caret);
            }

            ReplaceSelection(string.Empty);
        }
        else if (Pressed(input, Key.Left))
        {
            // Without shift, an arrow collapses a selection to its edge: with 2 to 6 selected,
            // Left goes to 2 and Right to 6.
            MoveCaret(SelectionStart != SelectionEnd && !shift ? SelectionStart : PreviousIndex(_caret), shift);
        }
        else if (Pressed(input, Key.Right))
        {
            MoveCaret(SelectionStart != SelectionEnd && !shift ? SelectionEnd : NextIndex(_caret), shift);
        }
        else if (input.GetKeyDown(Key.Home))
        {
            MoveCaret(0, shift);
        }
        else if (input.GetKeyDown(Key.End))
        {
            MoveCaret(_text.Length, shift);
        }

        // Read after the keys above, so text typed in the same frame lands at the moved caret.
        var typed = input.TypedText;
        if (typed.Length > 0)
        {
            ReplaceSelection(typed);
        }
    }

    /// <summary>A key pressed this frame, or held long enough to repeat.</summary>
    private bool Pressed(InputSystem input, Key key)
    {
        if (input.GetKeyDown(key))
        {
            _repeatKey = key;
            _repeatAt = Now + RepeatDelay;
            return true;
        }

        // A key pressed at 10.00 fires again at 10.45, then 10.50. Adding to _repeatAt instead of
        // Now keeps that rhythm on uneven frames, with at most one repeat per call.
        if (_repeatKey == key && input.GetKey(key) && Now >= _repeatAt)
        {
            _repeatAt += RepeatInterval;
            return true;
        }

        return false;
    }

    private void Copy(InputSystem input)
    {
        if (_contentType == InputFieldContentType.Password || SelectionStart == SelectionEnd)
        {
            return;
        }

        input.Clipboard.SetText(_text[SelectionStart..SelectionEnd]);
    }

    private void MoveCaret(int index, bool extend)
    {
        _caret = Math.Clamp(index, 0, _text.Length);
        if (!extend)
        {
            _anchor = _caret;
        }

        RestartBlink();
    }
}
