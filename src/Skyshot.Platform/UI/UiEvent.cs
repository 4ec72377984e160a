namespace Skyshot.Platform.UI;

/// <summary>
/// A list of callbacks raised by a widget (a button's click). Listeners may add or remove listeners while
/// it is being raised; the change applies from the next raise. A failing listener is logged and the
/// others still run. An instantiated copy of a widget starts with no listeners.
/// </summary>
public sealed class UiEvent : ICloneOnInstantiate
{
    private Action[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new Action[_listeners.Length + 1];
        _listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        _listeners = grown;
    }

    /// <summary>Removes the most recently added occurrence of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener)
    {
        var index = Array.LastIndexOf(_listeners, listener);
        if (index < 0)
        {
            return;
        }

        var shrunk = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, 0, shrunk, 0, index);
        Array.Copy(_listeners, index + 1, shrunk, index, shrunk.Length - index);
        _listeners = shrunk;
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        var listeners = _listeners;
        foreach (var listener in listeners)
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "a UI event listener failed");
            }
        }
    }

    public object CloneForInstantiate(CloneMap map) => new UiEvent();
}
