using Skyshot.Game.App.Screens;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;
using Skyshot.Platform.Lua;

namespace Skyshot.Game.App.Lua;

/// <summary>
/// Binds a Lua module to a screen object. On wake it requires the module into the shared script table,
/// stores itself as the module's <c>Self</c>, hands the module the objects bound with <see cref="Bind"/>
/// and calls the module's Awake; Start, Update and OnDestroy follow the object's lifecycle. A script
/// error is logged with its script and line and costs only that one call — unless the script fails on
/// frame after frame: then its screen is switched off and closed with a notice, so one broken screen
/// cannot hold the game's frame rate down or fill the log.
/// </summary>
public class LuaBehaviour : Component
{
    /// <summary>Frames in a row on which a script may fail before its screen is switched off.</summary>
    public const int MaxFailingFrames = 10;

    /// <summary>Frames in a row on which the watchdog may have to stop a script (each costs a tenth of a second or more).</summary>
    public const int MaxStoppedFrames = 3;

    public const string ClosedNoticeKey = "LuaScreenClosedTip";

    // Two parallel lists rather than pairs, so an instantiated copy gets its targets remapped to its own tree.
    private readonly List<string> _bindingNames = [];
    private readonly List<object> _bindingTargets = [];
    private Action? _luaStart;
    private Action? _luaUpdate;
    private Action? _luaOnDestroy;
    private string _selfName = string.Empty;
    private int _lastFailedFrame = -1;
    private int _failingFrames;
    private int _stoppedFrames;

    /// <summary>The module's path, e.g. "ui.ChangeNameView"; its last segment names the module's table.</summary>
    public string LuaScriptPath { get; set; } = string.Empty;

    /// <summary>The module's short name (the part of the path after its last ".").</summary>
    protected string SelfName => _selfName;

    protected LuaEnv? Env => LuaEnvManager.Instance?.LuaEnv;

    /// <summary>True when the module loaded and its table exists.</summary>
    protected bool IsScriptReady { get; private set; }

    /// <summary>True once the script failed on too many frames in a row: it is not called again.</summary>
    public bool IsSwitchedOff { get; private set; }

    /// <summary>The part of <paramref name="path"/> after its last "." (the whole path when there is none).</summary>
    public static string ShortName(string path)
    {
        var dot = path.LastIndexOf('.');
        return dot < 0 ? path : path[(dot + 1)..];
    }

    /// <summary>
    /// Hands the script an object of the screen (a text, a field, a button...) as the module's field
    /// <paramref name="name"/>, set when the object wakes. Screen builders use this instead of scripts
    /// searching the tree.
    /// </summary>
    public void Bind(string name, object target)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(target);
        var index = _bindingNames.IndexOf(name);
        if (index >= 0)
        {
            _bindingTargets[index] = target;
            return;
        }

        _bindingNames.Add(name);
        _bindingTargets.Add(target);
    }

    /// <summary>Subclasses add their own set-up after the module's Awake.</summary>
    protected virtual void OnAwake()
    {
    }

    /// <summary>Subclasses add their own set-up after the module's Start.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Whether the module's OnDestroy is called when the object goes (screens that are only hidden opt out).</summary>
    protected virtual bool CallsScriptOnDestroy => true;

    protected override void Awake()
    {
        _selfName = ShortName(LuaScriptPath);
        var manager = LuaEnvManager.Instance;
        if (manager == null)
        {
            Log.Error($"{GameObject.Name}: no Lua environment for script {LuaScriptPath}");
        }
        else
        {
            LoadModule(manager.LuaEnv);
        }

        OnAwake();
    }

    protected override void Start()
    {
        Run(_luaStart, "Start");
        OnStart();
    }

    protected override void Update()
    {
        if (Run(_luaUpdate, "Update"))
        {
            _failingFrames = 0;
            _stoppedFrames = 0;
        }
    }

    protected override void OnDestroy()
    {
        if (CallsScriptOnDestroy)
        {
            Run(_luaOnDestroy, "OnDestroy");
        }

        _luaStart = null;
        _luaUpdate = null;
        _luaOnDestroy = null;
    }

    /// <summary>Calls a script callback; a script error is logged and swallowed so the frame goes on. False when it failed.</summary>
    protected bool Run(Action? callback, string what)
    {
        if (IsSwitchedOff)
        {
            if (what == "Show")
            {
                ShowClosedNotice();
            }

            return false;
        }

        if (callback == null)
        {
            return true;
        }

        try
        {
            callback();
            return true;
        }
        catch (LuaScriptException ex)
        {
            Log.Error($"Lua error in {_selfName}.{what}: {ex.Message}");
            CountFailure(ex);
            return false;
        }
    }

    private void CountFailure(LuaScriptException error)
    {
        var frame = GameObject.Engine.Clock.FrameCount;
        if (frame == _lastFailedFrame)
        {
            return;
        }

        var inARow = frame == _lastFailedFrame + 1;
        _failingFrames = inARow ? _failingFrames + 1 : 1;
        _stoppedFrames = error.IsBudgetTrip ? (inARow ? _stoppedFrames + 1 : 1) : 0;
        _lastFailedFrame = frame;
        if (_failingFrames >= MaxFailingFrames || _stoppedFrames >= MaxStoppedFrames)
        {
            SwitchOff();
        }
    }

    private void SwitchOff()
    {
        IsSwitchedOff = true;
        _luaStart = null;
        _luaUpdate = null;
        Log.Error($"Lua: the script of {_selfName} failed on {_failingFrames} frames in a row; its screen {GameObject.Name} is switched off");
        GameObject.SetActive(false);
        ShowClosedNotice();
    }

    private static void ShowClosedNotice() => PromptView.ShowText(LanguageStrManager.GetStrByKey(ClosedNoticeKey, string.Empty));

    /// <summary>The module function <c>SelfName.name</c>, or null when the module or the function is missing.</summary>
    protected Action? GetModuleAction(string name)
    {
        var env = Env;
        if (env == null || !IsScriptReady)
        {
            return null;
        }

        try
        {
            return env.GetAction($"{_selfName}.{name}");
        }
        catch (LuaScriptException ex)
        {
            Log.Error($"Lua error fetching {_selfName}.{name}: {ex.Message}");
            return null;
        }
    }

    private void LoadModule(LuaEnv env)
    {
        Action? awake;
        try
        {
            // Through the module loader by name: the path is never pasted into code.
            env.Require(LuaScriptPath);
            if (!env.HasTable(_selfName))
            {
                Log.Error($"script {LuaScriptPath} defines no table named {_selfName}");
                return;
            }

            env.SetPath($"{_selfName}.Self", this);
            for (var i = 0; i < _bindingNames.Count; i++)
            {
                env.SetPath($"{_selfName}.{_bindingNames[i]}", _bindingTargets[i]);
            }

            awake = env.GetAction($"{_selfName}.Awake");
            _luaStart = env.GetAction($"{_selfName}.Start");
            _luaUpdate = env.GetAction($"{_selfName}.Update");
            _luaOnDestroy = env.GetAction($"{_selfName}.OnDestroy");
            IsScriptReady = true;
        }
        catch (LuaScriptException ex)
        {
            Log.Error($"Lua error loading {LuaScriptPath} for {GameObject.Name}: {ex.Message}");
            return;
        }

        Run(awake, "Awake");
    }
}
