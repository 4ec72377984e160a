using System.Numerics;
using System.Text;

namespace Skyshot.Platform.Input;

/// <summary>
/// Frame-accurate input. Hosts (and input scripts) queue raw events between frames; at the start of
/// each frame the queue is applied, so a press and release that both arrive within one frame are
/// still seen as pressed and released this frame. Screen positions are pixels, origin bottom-left.
/// </summary>
public sealed class InputSystem : IEngineSystem
{
    private readonly Queue<InputEvent> _queue = new();
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private readonly StringBuilder _typed = new();
    private readonly Engine _engine;
    private Vector2 _pointer;
    private Vector2 _pointerAtFrameStart;
    private bool _pointerHeld;
    private string _typedThisFrame = string.Empty;
    private float _scrollAccumulated;

    private InputSystem(Engine engine) => _engine = engine;

    public EnginePhase Phase => EnginePhase.EarlyUpdate;

    public static InputSystem For(Engine engine) => engine.GetService(static e => new InputSystem(e));

    public InputScriptPlayer? Script { get; set; }

    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Where the game controller is read from each frame (the window's first connected pad, or one set by a test).</summary>
    public IControllerSource? ControllerSource { get; set; }

    public ControllerInput Controller { get; } = new();

    /// <summary>When false (the game's setting) only the primary pointer is reported as a touch.</summary>
    public bool MultiTouchEnabled { get; set; }

    public Vector2 PointerPosition => _pointer;

    /// <summary>A pointer has moved or pressed at least once (a headless run without input never has one).</summary>
    public bool HasPointer { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld => _pointerHeld;
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>Where the pointer was pressed this frame (it may have moved since within the frame).</summary>
    public Vector2 PointerPressPosition { get; private set; }

    /// <summary>Mouse wheel movement this frame, in notches (positive: away from the user).</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Text typed this frame, including pasted and composed text.</summary>
    public string TypedText => _typedThisFrame;

    public int TouchCount => _pointerHeld || PointerReleasedThisFrame ? 1 : 0;

    public bool BackPressed => GetKeyDown(Key.Escape) || Controller.GetButtonDown(ControllerButton.B);

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {TouchCount} touches");
        }

        var phase = PointerPressedThisFrame ? TouchPhase.Began
            : PointerReleasedThisFrame ? TouchPhase.Ended
            : PointerDelta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, _pointer, PointerDelta, phase);
    }

    public bool GetKey(Key key) => _held.Contains(key);

    public bool GetKeyDown(Key key) => _pressed.Contains(key);

    public bool GetKeyUp(Key key) => _released.Contains(key);

    public bool ControlHeld => GetKey(Key.LeftControl) || GetKey(Key.RightControl);

    public bool ShiftHeld => GetKey(Key.LeftShift) || GetKey(Key.RightShift);

    // Raw events from the host, applied at the start of the next frame.
    public void QueuePointerMove(Vector2 screen) => _queue.Enqueue(new InputEvent(InputEventKind.Move, screen, Key.None, null));

    public void QueuePointerDown(Vector2 screen) => _queue.Enqueue(new InputEvent(InputEventKind.Down, screen, Key.None, null));

    public void QueuePointerUp(Vector2 screen) => _queue.Enqueue(new InputEvent(InputEventKind.Up, screen, Key.None, null));

    public void QueueKeyDown(Key key) => _queue.Enqueue(new InputEvent(InputEventKind.KeyDown, default, key, null));

    public void QueueKeyUp(Key key) => _queue.Enqueue(new InputEvent(InputEventKind.KeyUp, default, key, null));

    public void QueueScroll(float notches) => _scrollAccumulated += notches;

    public void QueueText(string text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            _queue.Enqueue(new InputEvent(InputEventKind.Text, default, Key.None, text));
        }
    }

    public void Tick(Engine engine)
    {
        Script?.Feed(this, engine);
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        _pressed.Clear();
        _released.Clear();
        _typed.Clear();
        _pointerAtFrameStart = _pointer;
        ScrollDelta = _scrollAccumulated;
        _scrollAccumulated = 0f;

        while (_queue.Count > 0)
        {
            var e = _queue.Dequeue();
            HasPointer |= e.Kind is InputEventKind.Move or InputEventKind.Down or InputEventKind.Up;
            switch (e.Kind)
            {
                case InputEventKind.Move:
                    _pointer = e.Position;
                    break;
                case InputEventKind.Down:
                    _pointer = e.Position;
                    if (!_pointerHeld)
                    {
                        _pointerHeld = true;
                        PointerPressedThisFrame = true;
                        PointerPressPosition = e.Position;
                        _pointerAtFrameStart = e.Position;
                    }

                    break;
                case InputEventKind.Up:
                    _pointer = e.Position;
                    if (_pointerHeld)
                    {
                        _pointerHeld = false;
                        PointerReleasedThisFrame = true;
                    }

                    break;
                case InputEventKind.KeyDown:
                    if (_held.Add(e.Key))
                    {
                        _pressed.Add(e.Key);
                    }

                    break;
                case InputEventKind.KeyUp:
                    if (_held.Remove(e.Key))
                    {
                        _released.Add(e.Key);
                    }

                    break;
                case InputEventKind.Text:
                    _typed.Append(e.Text);
                    break;
            }
        }

        Controller.Apply(WithScript(ControllerSource?.Read() ?? ControllerState.Disconnected));
        PointerDelta = _pointer - _pointerAtFrameStart;
        _typedThisFrame = _typed.Length == 0 ? string.Empty : _typed.ToString();
    }

    // A script's controller presses join a real controller's, or stand in for one.
    private ControllerState WithScript(ControllerState state) =>
        Script is { PadUsed: true } script
            ? new ControllerState(true, state.Connected ? state.Name : "input script", state.Buttons | script.PadHeld, state.LeftStick)
            : state;

    /// <summary>Forgets held keys and the held pointer (the window lost focus).</summary>
    public void ReleaseAll()
    {
        foreach (var key in _held.ToArray())
        {
            QueueKeyUp(key);
        }

        if (_pointerHeld)
        {
            QueuePointerUp(_pointer);
        }
    }

    /// <summary>Converts screen pixels (origin bottom-left) to design-frame pixels (1080 × 1920, origin top-left).</summary>
    public Vector2 ScreenToDesignFrame(Vector2 screen) => ScreenAdapterMath.ScreenToDesignFrame(screen, Screen());

    public Vector2 DesignFrameToScreen(Vector2 design) => ScreenAdapterMath.DesignFrameToScreen(design, Screen());

    private Vector2 Screen()
    {
        var s = Rendering.RenderSystem.For(_engine).Screen;
        return new Vector2(s.Width, s.Height);
    }

    private enum InputEventKind
    {
        Move,
        Down,
        Up,
        KeyDown,
        KeyUp,
        Text,
    }

    private readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key, string? Text);
}
