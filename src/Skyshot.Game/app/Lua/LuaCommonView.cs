using Skyshot.Platform;

namespace Skyshot.Game.App.Lua;

/// <summary>
/// A screen whose whole logic is its script, opened by name: <c>LuaCommonView.GetInstance("SignInView")?.Show()</c>.
/// It registers under its module's short name when it wakes (a later view of the same name replaces the
/// earlier one) and switches itself off when it starts, except the event screen "ActiveView(Clone)".
/// </summary>
public class LuaCommonView : LuaBehaviour
{
    /// <summary>The one view that stays on when it starts: the event screen, a page of the main screen.</summary>
    public const string AlwaysOnObjectName = "ActiveView(Clone)";

    private static readonly Dictionary<string, LuaCommonView> _instanceDic = new(StringComparer.Ordinal);

    private Action? _showAction;
    private Action? _refreshAction;

    /// <summary>The live view registered under <paramref name="viewName"/>, or null.</summary>
    public static LuaCommonView? GetInstance(string viewName) =>
        _instanceDic.TryGetValue(viewName, out var view) && !view.IsDestroyed ? view : null;

    /// <summary>Opens the view through its script's Show.</summary>
    public void Show()
    {
        _showAction ??= GetModuleAction("Show");
        if (_showAction == null)
        {
            Log.Error($"{SelfName} has no Show function; the screen cannot open");
            return;
        }

        Log.Info($"{SelfName}.Show");
        Run(_showAction, "Show");
    }

    /// <summary>Asks the script to redraw the view.</summary>
    public void RefreshView()
    {
        _refreshAction ??= GetModuleAction("RefreshView");
        if (_refreshAction == null)
        {
            Log.Error($"{SelfName} has no RefreshView function");
            return;
        }

        Run(_refreshAction, "RefreshView");
    }

    public void Hide() => GameObject.SetActive(false);

    protected override bool CallsScriptOnDestroy => false;

    protected override void OnAwake() => _instanceDic[SelfName] = this;

    protected override void OnStart()
    {
        if (GameObject.Name != AlwaysOnObjectName)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        _showAction = null;
        _refreshAction = null;
        base.OnDestroy();
        // A view destroyed with its scene must not be found by the next scene's callers.
        if (_instanceDic.TryGetValue(SelfName, out var registered) && ReferenceEquals(registered, this))
        {
            _instanceDic.Remove(SelfName);
        }
    }
}
