using Skyshot.Platform;
using Skyshot.Platform.Lua;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Lua;

/// <summary>
/// Routes the button on the same object to a script function: <c>btn:AddBtnClickEvent(View.OnClickOk, View)</c>
/// calls <c>View.OnClickOk(View)</c> on every click. Giving it a callback takes every earlier listener
/// off the button, including ones the screen set.
/// </summary>
public sealed class LuaButtonClick : Component
{
    private Action<LuaTable?>? _callback;
    private LuaTable? _caller;

    /// <summary>Raised on every click before the script's handler runs.</summary>
    public event Action? Clicking;

    /// <summary>Raised on every click after the script's handler ran.</summary>
    public event Action? Clicked;

    public void AddBtnClickEvent(Action<LuaTable?> callback, LuaTable? caller)
    {
        _callback = callback;
        _caller = caller;
        var button = FindButton();
        if (button == null)
        {
            return;
        }

        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(OnClick);
    }

    public void RemoveBtnClickEvent()
    {
        _callback = null;
        _caller = null;
        GetComponent<Button>()?.OnClick.RemoveAllListeners();
    }

    protected override void OnDestroy() => RemoveBtnClickEvent();

    private Button? FindButton()
    {
        var button = GetComponent<Button>();
        if (button == null)
        {
            Log.Error($"{GameObject.Name}: a script click handler was set on an object without a button");
        }

        return button;
    }

    private void OnClick()
    {
        if (_callback == null)
        {
            return;
        }

        Clicking?.Invoke();
        try
        {
            _callback(_caller);
        }
        catch (LuaScriptException ex)
        {
            Log.Error($"Lua error in the click handler of {GameObject.Name}: {ex.Message}");
        }

        Clicked?.Invoke();
    }
}
