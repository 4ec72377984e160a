using System.Numerics;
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
public sealed partial class InputField : Selectable, ISelectHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDragDirectionFilter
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

    /// <summary>Most characters the text may hold, counted as the player sees them (text elements); 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            if (_characterLimit > 0 && TextElements.Count(_text) > _characterLimit)
            {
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
}
