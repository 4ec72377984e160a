/*
 * Bridges MonoGame's loop to the game host. LoadContent builds the renderer, the frame drawer and
 * the host once the device exists; until the host is there, Update and Draw return early. Each
 * Update queues input on the host and then advances it, while Draw asks the host for a draw list
 * and hands it to the frame drawer. The previous key and mouse states turn polled state into press
 * and release events, so they are replaced only after the comparisons that read them. A change of
 * back buffer size must reach the host through SyncScreenSize, because pointer positions are
 * computed from that same buffer's height.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Skyshot.Desktop.Platform;
using Skyshot.Desktop.Rendering;
using Skyshot.Platform;
using Skyshot.Platform.Hosting;
using SysVector2 = System.Numerics.Vector2;

namespace Skyshot.Desktop;

/// <summary>
/// The desktop window: feeds mouse, keys and typed text to the game host, steps it at 60 fps,
/// draws its draw list and handles resizing, fullscreen (F11 or Alt+Enter) and the final screenshot.
/// </summary>
internal sealed class SkyshotWindow : Microsoft.Xna.Framework.Game
{
    private const int MinimumWidth = 270;
    private const int MinimumHeight = 320;

    private readonly GraphicsDeviceManager _graphics;
    private readonly HostOptions _options;
    private readonly IGameBootstrap _bootstrap;
    private GameHost? _host;
    private DrawListRenderer? _renderer;
    private WindowFrames? _frames;
    private bool _multisampling;
    private KeyboardState _previousKeys;
    private MouseState _previousMouse;
    /// <summary>
    /// The size to return to when fullscreen ends: it starts from the options and is taken again
    /// from the window each time fullscreen is entered.
    /// </summary>
    private int _windowedWidth;
    private int _windowedHeight;

    public SkyshotWindow(HostOptions options, IGameBootstrap bootstrap)
    {
        _options = options;
        _bootstrap = bootstrap;
        _windowedWidth = options.WindowWidth;
        _windowedHeight = options.WindowHeight;
        // With HardwareModeSwitch off, fullscreen is a borderless window at the desktop's
        // resolution, so the display mode is left alone.
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            // Multisampling, when on, happens in an off-screen target: whether it is on is only known
            // once the device can say which renderer it is.
            PreferMultiSampling = false,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // The window draws only what changed over the frame before, so the back buffer must not be
        // cleared behind its back.
        _graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Skyshot";
    }

    public int ExitCode { get; private set; }

    /// <summary>True once the graphics device exists: a failure before that means the machine could not give us a window.</summary>
    public bool HasGraphicsDevice { get; private set; }

    protected override void Initialize()
    {
        // The base call runs LoadContent, so the host already exists when the window handlers
        // below are attached.
        base.Initialize();
        WindowIcon.Apply(Window.Handle);
        Window.ClientSizeChanged += (_, _) => OnResized();
        Window.TextInput += (_, e) =>
        {
            // Control characters such as backspace or tab also arrive as text input; they are
            // dropped here so that they do not end up inside typed text.
            if (!char.IsControl(e.Character))
            {
                _host?.Input.QueueText(e.Character.ToString());
            }
        };
    }

    protected override void LoadContent()
    {
        // Set before anything else is built, so that a later failure in this method is not
        // mistaken for a missing device.
        HasGraphicsDevice = true;
        _renderer = new DrawListRenderer(GraphicsDevice, Path.Combine(AppContext.BaseDirectory, "Fonts"));
        var rendererName = GlRendererName.Read();
        _multisampling = Multisampling.IsOn(Multisampling.Setting(_options.Multisampling), rendererName);
        // Needs the renderer and the multisampling decision made above, which in turn needs the
        // renderer name read from the live device.
        _frames = new WindowFrames(GraphicsDevice, _renderer, _multisampling, Multisampling.KeepsBackBuffer(rendererName));
        Log.Info($"renderer {rendererName ?? "unknown"}; multisampling {(_multisampling ? "on" : "off")}; drawing into {_frames.Way}");
        _host = new GameHost(_options, _bootstrap);
        _host.Input.Clipboard = new SdlClipboard();
        _host.Input.ControllerSource = new GamePadSource(() => IsActive);
        Skyshot.Platform.Audio.AudioSystem.For(_host.Engine).UseDevice(new MonoGameAudioDevice());
        // Comes last because it passes the size to the host, which is null until the lines above
        // have run.
        SyncScreenSize();
    }

    protected override void Update(GameTime gameTime)
    {
        if (_host == null)
        {
            return;
        }

        // Queued before the host advances, so this step already sees the input.
        FeedInput();
        // The game's frames have one fixed length whatever the display does (MonoGame's fixed step already evens
        // the ticks out; its 1/60 s is a tick count that would round to another float than the game's own).
        _host.Advance(gameTime.ElapsedGameTime.TotalSeconds);
        // When a screenshot is wanted, the exit is left to Draw, which must first draw the final
        // frame and save it.
        if (_host.ShouldExit && _options.ScreenshotPath == null)
        {
            Exit();
        }

        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_host == null || _renderer == null)
        {
            return;
        }

        // Kept in a local because the screenshot below is made from the same list that was just
        // drawn.
        var list = _host.BuildDrawList();
        _frames!.Draw(list);

        base.Draw(gameTime);

        if (_host.ShouldExit && _options.ScreenshotPath != null)
        {
            // Zero samples stands for multisampling being off; the exit code is then 0 for a saved
            // picture and 1 for a failed one.
            var samples = _multisampling ? Multisampling.SampleCount : 0;
            ExitCode = Screenshot.Save(GraphicsDevice, _renderer, list, _options.ScreenshotPath, samples, _frames.LastDrawnInBackBuffer) ? 0 : 1;
            Exit();
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // The host is shut down before the drawing objects are disposed. The null checks cover an
        // exit before LoadContent has finished.
        _host?.Shutdown();
        _renderer?.Dispose();
        _frames?.Dispose();
        base.OnExiting(sender, args);
    }

    private void FeedInput()
    {
        var input = _host!.Input;
        if (!IsActive)
        {
            _previousKeys = default;
            return;
        }

        var keys = Keyboard.GetState();
        foreach (var (xna, key) in KeyMap.All)
        {
            var down = keys.IsKeyDown(xna);
            var was = _previousKeys.IsKeyDown(xna);
            // Only changes are queued: a key held for ten steps gives one key down at the first
            // and one key up when it is let go.
            if (down && !was)
            {
                input.QueueKeyDown(key);
            }
            else if (!down && was)
            {
                input.QueueKeyUp(key);
            }
        }

        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        // Compared with the previous state so that holding the keys toggles once instead of at
        // every step.
        if ((keys.IsKeyDown(Keys.F11) && !_previousKeys.IsKeyDown(Keys.F11))
            || (alt && keys.IsKeyDown(Keys.Enter) && !_previousKeys.IsKeyDown(Keys.Enter)))
        {
            ToggleFullscreen();
        }

        if (keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl))
        {
            if (keys.IsKeyDown(Keys.V) && !_previousKeys.IsKeyDown(Keys.V))
            {
                var pasted = input.Clipboard.GetText();
                if (!string.IsNullOrEmpty(pasted))
                {
                    // Pasted text becomes a single line: "a\r\nb" is queued as "a b".
                    input.QueueText(pasted.Replace("\r", string.Empty).Replace("\n", " "));
                }
            }
        }

        // Must stay below the shortcut checks; moved above them, no key would ever look newly
        // pressed.
        _previousKeys = keys;

        var mouse = Mouse.GetState(Window);
        var height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        // The window measures Y from the top and the host from the bottom: in a buffer 800 high, a
        // mouse Y of 50 becomes 750.
        var position = new SysVector2(mouse.X, height - mouse.Y);
        if (mouse.X != _previousMouse.X || mouse.Y != _previousMouse.Y)
        {
            input.QueuePointerMove(position);
        }

        if (mouse.LeftButton == ButtonState.Pressed && _previousMouse.LeftButton == ButtonState.Released)
        {
            input.QueuePointerDown(position);
        }
        else if (mouse.LeftButton == ButtonState.Released && _previousMouse.LeftButton == ButtonState.Pressed)
        {
            input.QueuePointerUp(position);
        }

        var wheel = mouse.ScrollWheelValue - _previousMouse.ScrollWheelValue;
        if (wheel != 0)
        {
            // One wheel notch is 120 units, so a change of 240 is queued as a scroll of 2.
            input.QueueScroll(wheel / 120f);
        }

        _previousMouse = mouse;
    }

    private void ToggleFullscreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowedWidth;
            _graphics.PreferredBackBufferHeight = _windowedHeight;
        }
        else
        {
            // Read before the fullscreen size is applied; afterwards the client bounds would no
            // longer be those of the window.
            _windowedWidth = Window.ClientBounds.Width;
            _windowedHeight = Window.ClientBounds.Height;
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.IsFullScreen = true;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
        }

        _graphics.ApplyChanges();
        // Applying the changes may give another back buffer size, so the host is told at once.
        SyncScreenSize();
        Log.Info($"fullscreen {(_graphics.IsFullScreen ? "on" : "off")}");
    }

    private void OnResized()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return; // minimised
        }

        // Too small a window is pushed back to the minimum: 200 by 300 becomes 270 by 320.
        var width = Math.Max(MinimumWidth, bounds.Width);
        var height = Math.Max(MinimumHeight, bounds.Height);
        // Applies only a real difference, so a size event that merely reports the size already set
        // does not start another change.
        if (width != _graphics.PreferredBackBufferWidth || height != _graphics.PreferredBackBufferHeight)
        {
            _graphics.PreferredBackBufferWidth = width;
            _graphics.PreferredBackBufferHeight = height;
            _graphics.ApplyChanges();
        }

        SyncScreenSize();
    }

    private void SyncScreenSize()
    {
        // Takes the back buffer's size, not the window's, since that is what gets drawn into.
        var pp = GraphicsDevice.PresentationParameters;
        _host?.Render.Screen.SetSize(pp.BackBufferWidth, pp.BackBufferHeight);
    }
}
