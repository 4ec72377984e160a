/*
 * Edits a string through a caret and an anchor, two indices into it that bound the selection.
 * Pointer events and the key handling in Update move these indices, and typed or deleted text goes
 * through ReplaceSelection, which filters the input and raises the change event. Changes to the
 * text mark the display stale; RefreshDisplay later copies the text, or its mask, into the text
 * component, and caret positions are measured from that shown string. Focus is held in IsFocused,
 * set by OnSelect and cleared by OnDeselect, so code that starts or ends editing goes through the
 * event system. Update handles keys first, then refreshes the display, then scrolls, so an edit is
 * shown and followed in the same frame.
 */
using System.Numerics;
using System.Text;
using Skyshot.Platform.Input;
using Skyshot.Platform.Text;

namespace Skyshot.Platform.UI;

/// <summary>
/// A one-line text entry. A press focuses it (through <see cref="UiEventSystem.Select"/>) and places the
/// caret; dragging or shift selects. While focused it takes the frame's typed text (the host turns Ctrl+V
/// into typed text from the clipboard), Backspace/Delete/Left/Right/Home/End (held keys repeat),
/// Ctrl+A/C/X; Enter ends the edit, Escape ends it restoring the text it had when focused. The text is
/// shown through <see cref="TextComponent"/> (masked for passwords) and scrolls sideways to keep the
/// caret in view; <see cref="Placeholder"/> shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable, ISelectHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDragDirectionFilter
{
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.05f;

    private string _text = string.Empty;
    private Text? _textComponent;
    private Graphic? _placeholder;
    private InputCaret? _caretGraphic;
    private InputFieldContentType _contentType;
    private int _characterLimit;
    /// <summary>
    /// Caret and anchor are UTF-16 indices from 0 to the text length. The anchor is the end of the
    /// selection that stays put while the caret moves; when they are equal nothing is selected.
    /// </summary>
    private int _caret;
    private int _anchor;
    private string _textAtFocus = string.Empty;
    private float _blinkStart;
    private Key _repeatKey;
    private float _repeatAt;
    /// <summary>
    /// Caret offsets for the string and font size in the two fields below. The array only grows, so
    /// entries past the current text are leftovers.
    /// </summary>
    private float[] _caretX = new float[32];
    private string? _measuredDisplay;
    private float _measuredSize;
    /// <summary>
    /// Set when the text, its masking or a target component changes, so that several changes cost
    /// one refresh.
    /// </summary>
    private bool _displayStale = true;

    /// <summary>The entered text (never masked).</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            _displayStale = true;
            if (value != null)
            {
                // Markup and wrapping are turned off because caret offsets are measured on the
                // plain characters of one line.
                value.RichText = false;
                value.Wrap = false;
                EnsureCaretGraphic();
            }
        }
    }

    /// <summary>Shown while the text is empty (usually a grey text).</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            _displayStale = true;
        }
    }

    public InputFieldContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            _displayStale = true;
        }
    }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            if (_characterLimit > 0 && _text.Length > _characterLimit)
            {
                // SetText does the cutting, so a lowered limit also pulls the caret back and
                // raises the change event.
                SetText(_text, notify: true);
            }
        }
    }

    public char MaskCharacter { get; set; } = '*';

    /// <summary>Caret blinks per second.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    public float CaretWidth { get; set; } = 3f;

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.25f);

    public Color SelectionColor { get; set; } = new(0.35f, 0.6f, 1f, 0.4f);

    /// <summary>Raised with the new text after every change by the player (and by setting <see cref="Text"/>).</summary>
    public UiEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Raised with the text when the field loses focus (Enter, Escape, a press elsewhere).</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    public bool IsFocused { get; private set; }

    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            // Moving the anchor along drops any selection.
            _anchor = _caret;
            RestartBlink();
        }
    }

    public int SelectionStart => Math.Min(_caret, _anchor);

    public int SelectionEnd => Math.Max(_caret, _anchor);

    /// <summary>
    /// Lit for the first half of each cycle: at 0.85 blinks per second a cycle lasts about 1.18 s,
    /// with the caret shown for the first 0.59 s. A rate of 0 or less keeps it lit.
    /// </summary>
    internal bool CaretBlinkOn =>
        CaretBlinkRate <= 0f || (Now - _blinkStart) * CaretBlinkRate % 1f < 0.5f;

    private float Now => GameObject.Engine.Clock.UnscaledTime;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Focuses the field from code (as a press on it would).</summary>
    public void ActivateInputField() => UiEventSystem.For(GameObject.Engine).Select(this);

    /// <summary>Ends editing from code.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused)
        {
            UiEventSystem.For(GameObject.Engine).Select(null);
        }
    }

    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
    }

    public void OnSelect()
    {
        // A disabled field can still be selected; it then stays unfocused and ignores keys and
        // drags.
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        IsFocused = true;
        // Escape goes back to this text.
        _textAtFocus = _text;
        // Forgets the last key, so one still held from an earlier edit does not start repeating
        // here.
        _repeatKey = Key.None;
        RestartBlink();
    }

    public void OnDeselect()
    {
        // Without this check a field that never took focus would raise OnEndEdit.
        if (!IsFocused)
        {
            return;
        }

        // Focus is cleared and the selection collapsed before the event, so handlers see a field
        // that has finished editing.
        IsFocused = false;
        _anchor = _caret;
        OnEndEdit.Invoke(_text);
    }

    public override void OnPointerDown(PointerEventData e)
    {
        // The base call comes first because the caret is placed only if the field has focus by the
        // time of the check below.
        base.OnPointerDown(e);
        if (!IsFocused)
        {
            return;
        }

        _caret = IndexAt(e.Position);
        // With shift held the anchor stays, so the press extends the selection from where it
        // began.
        if (!InputSystem.For(GameObject.Engine).ShiftHeld)
        {
            _anchor = _caret;
        }

        RestartBlink();
    }

    /// <summary>
    /// Takes drags that are at least as horizontal as vertical: (8, 3) is accepted, (3, 8) is
    /// refused.
    /// </summary>
    public bool AcceptsDrag(Vector2 screenDelta) => MathF.Abs(screenDelta.X) >= MathF.Abs(screenDelta.Y);

    public void OnBeginDrag(PointerEventData e) => OnDrag(e);

    public void OnDrag(PointerEventData e)
    {
        if (IsFocused)
        {
            // Only the caret follows the pointer; the anchor stays where the press left it, and
            // the range between them is selected.
            _caret = IndexAt(e.Position);
            RestartBlink();
        }
    }

    public void OnEndDrag(PointerEventData e)
    {
    }

    /// <summary>The caret's x for a text index, in the text component's local space.</summary>
    internal float CaretLocalX(int index)
    {
        // Callers must have checked that there is a text component.
        var text = _textComponent!;
        var layout = text.Layout;
        var widths = CaretOffsets();
        // The index refers to the real text but the widths to the shown one; they agree because a
        // mask has one character per character of text.
        return text.BoxToLocal(new Vector2(layout.ContentLeft + widths[Math.Clamp(index, 0, _text.Length)], 0f)).X;
    }

    /// <summary>Bottom and top of the caret in the text component's local space: the glyph band of the line.</summary>
    internal (float Bottom, float Top) CaretVerticalRange()
    {
        var text = _textComponent!;
        var layout = text.Layout;
        // Falls back to the font size while the layout has no applied size.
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
            // Empty text has no line to measure, so one of 1.5 times the font size is assumed and
            // the caret still has a height.
            top = layout.ContentTop;
            height = size * 1.5f;
        }

        // The band is 1.2 times the font size, centred on the line: size 20 on a line from 0 to 30
        // spans 3 to 27. Box y grows downward, so the smaller value is the top.
        var middle = top + height * 0.5f;
        var upper = text.BoxToLocal(new Vector2(0f, middle - size * 0.6f)).Y;
        var lower = text.BoxToLocal(new Vector2(0f, middle + size * 0.6f)).Y;
        return (lower, upper);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // A text component assigned while the field was inactive got no caret, so it is created
        // here.
        EnsureCaretGraphic();
        _displayStale = true;
        RefreshDisplay();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused)
        {
            // Ends the edit as a loss of focus would, so listeners of OnEndEdit still hear of it.
            DeactivateInputField();
        }
    }

    protected internal override void Update()
    {
        base.Update();
        // Interactability can be lost during an edit, so it is checked each frame before keys are
        // read.
        if (IsFocused && !IsInteractable())
        {
            DeactivateInputField();
        }

        if (IsFocused)
        {
            ProcessKeys(InputSystem.For(GameObject.Engine));
        }

        RefreshDisplay();
        KeepCaretVisible();
    }

    private void ProcessKeys(InputSystem input)
    {
        if (input.GetKeyDown(Key.Enter))
        {
            DeactivateInputField();
            // Returning here keeps text typed in the same frame out of the finished edit.
            return;
        }

        if (input.GetKeyDown(Key.Escape))
        {
            // The old text is restored before focus is dropped, so OnEndEdit reports the restored
            // value.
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
                // Copy refuses passwords, so cutting must not delete what never reached the
                // clipboard.
                if (_contentType != InputFieldContentType.Password)
                {
                    ReplaceSelection(string.Empty);
                }
            }
        }

        if (Pressed(input, Key.Backspace))
        {
            if (SelectionStart == SelectionEnd)
            {
                // Deletes by first selecting the previous character: with the caret at 3 the range
                // 2 to 3 is removed. At the start of the text the range stays empty and nothing
                // happens.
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
            // Without shift, an existing selection collapses to its left edge instead of moving
            // one character on.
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

        var typed = input.TypedText;
        if (typed.Length > 0)
        {
            // Runs after the editing keys, so text typed in the same frame goes in at the position
            // they left.
            ReplaceSelection(typed);
        }
    }

    /// <summary>A key pressed this frame, or held long enough to repeat.</summary>
    private bool Pressed(InputSystem input, Key key)
    {
        if (input.GetKeyDown(key))
        {
            _repeatKey = key;
            // Only the key pressed last repeats. Pressed at 10.00 s, it fires again at 10.45 and
            // then at 10.50, 10.55 and so on.
            _repeatAt = Now + RepeatDelay;
            return true;
        }

        if (_repeatKey == key && input.GetKey(key) && Now >= _repeatAt)
        {
            // Advances from the scheduled time rather than from now, so late frames do not slow
            // the average rate; each call still gives at most one repeat.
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

    /// <summary>Replaces the selection (or inserts at the caret) with what of <paramref name="input"/> the field accepts.</summary>
    private void ReplaceSelection(string input)
    {
        var start = SelectionStart;
        var end = SelectionEnd;
        // The limit is checked against the length left once the selection is gone, so typing over
        // a selection works in a full field.
        var accepted = Filter(input, start, _text.Length - (end - start));
        // Empty input with a selection carries on, which is how deletion works.
        if (accepted.Length == 0 && start == end)
        {
            return;
        }

        // In "hello" with 1 to 3 selected, typing "a" joins "h", "a" and "lo" into "halo" and puts
        // the caret at 2.
        var next = string.Concat(_text.AsSpan(0, start), accepted, _text.AsSpan(end));
        // Caret and text are both updated before the event, so a handler reads a matching pair.
        // Replacing a selection with the same characters moves the caret but raises nothing.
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
        // A limit of 10 with 8 characters remaining leaves room for 2.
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
                // A surrogate pair goes in whole or not at all. If one place is left the pair is
                // skipped, but a later single character can still take it.
                if (result.Length + 2 <= room && Accepts(c, position + result.Length))
                {
                    result.Append(c).Append(input[i + 1]);
                }

                i++;
                continue;
            }

            // Half a pair on its own is dropped, since it is not a valid character.
            if (char.IsSurrogate(c) || !Accepts(c, position + result.Length))
            {
                continue;
            }

            result.Append(c);
        }

        return result.ToString();
    }

    /// <summary>
    /// The position is where the character would land, so pasting "12-3" into an empty integer
    /// field gives "123". Control characters are refused first for all content types, which removes
    /// line breaks from pasted text. For a surrogate pair only the first half is tested, so
    /// alphanumeric fields let it through.
    /// </summary>
    private bool Accepts(char c, int position) => _contentType switch
    {
        _ when char.IsControl(c) => false,
        InputFieldContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && position == 0 && !_text.StartsWith('-')),
        InputFieldContentType.Alphanumeric => char.IsLetterOrDigit(c) || char.IsSurrogate(c),
        _ => true,
    };

    /// <summary>
    /// Applies the length limit but not the content type, which is checked on typed input. Null
    /// counts as empty, and an unchanged text returns without an event.
    /// </summary>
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
        // Both indices are pulled inside the new text, since slicing by the selection would
        // otherwise go out of range.
        _caret = Math.Min(_caret, _text.Length);
        _anchor = Math.Min(_anchor, _text.Length);
        _displayStale = true;
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private int IndexAt(Vector2 screen)
    {
        var text = _textComponent;
        // With no text to measure against, the caret stays where it is.
        if (text == null || !text.RectTransform.ScreenPointToLocal(screen, out var local))
        {
            return _caret;
        }

        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= _text.Length; i++)
        {
            // Skips the middle of a surrogate pair, so a press cannot split it.
            if (i < _text.Length && char.IsLowSurrogate(_text[i]))
            {
                continue;
            }

            var distance = MathF.Abs(CaretLocalX(i) - local.X);
            // The nearest gap between characters wins: with offsets 0, 10 and 22, a press at 14
            // gives index 1. On a tie the earlier index is kept.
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
        // Comparing references is enough because an edit puts a new string in the component. The
        // length test guards callers that index up to the text length.
        if (ReferenceEquals(display, _measuredDisplay) && size == _measuredSize && _caretX.Length > _text.Length)
        {
            return _caretX;
        }

        if (_caretX.Length < display.Length + 1)
        {
            _caretX = new float[Math.Max(display.Length + 1, _caretX.Length * 2)];
        }

        var face = text.Face;
        _caretX[0] = 0f;
        for (var i = 1; i <= display.Length; i++)
        {
            // Each entry measures the whole prefix from the start of the line, which is costly for
            // long text and is why the result is cached.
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
            // The mask is as long as the text in UTF-16 units, so caret indices are valid in both
            // strings.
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
            // Scrolls just far enough to fit the caret at the right edge: caret at 250, width 200
            // and caret width 3 give 53. While the caret is in view the scroll stays as it was, so
            // the text does not jump.
            scroll = caretBox - width + CaretWidth;
        }
        else if (caretBox - scroll < 0f)
        {
            scroll = caretBox;
        }

        // After a deletion the shorter line lowers the upper bound, which pulls the text back
        // instead of leaving a gap on the right.
        text.ScrollX = Math.Clamp(scroll, 0f, MathF.Max(0f, layout.ContentLeft + layout.Width - width + CaretWidth));
    }

    private void EnsureCaretGraphic()
    {
        // Called from both OnEnable and the TextComponent setter, so whichever comes last creates
        // the caret, and a live one is kept.
        if (_textComponent == null || !IsActiveAndEnabled || (_caretGraphic != null && !_caretGraphic.IsDestroyed))
        {
            return;
        }

        var rt = UiObject.Create("Caret", _textComponent.Transform);
        // Stretching gives the caret the text's own local space, which CaretLocalX and
        // CaretVerticalRange return values in.
        rt.Stretch();
        _caretGraphic = rt.Add<InputCaret>();
        _caretGraphic.Field = this;
    }

    private int PreviousIndex(int index)
    {
        if (index <= 0)
        {
            return 0;
        }

        index--;
        // Steps over a whole surrogate pair: if it occupies 1 and 2, going back from 3 gives 1.
        return index > 0 && char.IsLowSurrogate(_text[index]) && char.IsHighSurrogate(_text[index - 1]) ? index - 1 : index;
    }

    private int NextIndex(int index)
    {
        if (index >= _text.Length)
        {
            return _text.Length;
        }

        index++;
        // The forward counterpart: from 1, in front of a pair at 1 and 2, the next index is 3.
        return index < _text.Length && char.IsLowSurrogate(_text[index]) ? index + 1 : index;
    }

    /// <summary>
    /// A new cycle begins lit, so the caret is visible right after it moves. CaretPosition can be
    /// set before the field has a game object, hence the fallback to 0.
    /// </summary>
    private void RestartBlink() => _blinkStart = GameObjectOrNull?.Engine.Clock.UnscaledTime ?? 0f;
}
