/*
 * Adding or removing a listener replaces the array with a new one and leaves the old one
 * untouched. Invoke walks the array it found at its start, so a listener may add or remove
 * listeners during the call, and the change takes effect from the next Invoke. A clone starts with
 * no listeners.
 */
namespace Skyshot.Platform.UI;

/// <summary>A list of callbacks taking the widget's new value (a toggle's state, a field's text); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T> : ICloneOnInstantiate
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new Action<T>[_listeners.Length + 1];
        _listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        _listeners = grown;
    }

    /// <summary>Removes the most recently added occurrence of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action<T> listener)
    {
        var index = Array.LastIndexOf(_listeners, listener);
        if (index < 0)
        {
            return;
        }

        var shrunk = new Action<T>[_listeners.Length - 1];
        Array.Copy(_listeners, 0, shrunk, 0, index);
        // Closes the gap: with four listeners and index 1, one is copied from before it and two (3
        // - 1) from after it.
        Array.Copy(_listeners, index + 1, shrunk, index, shrunk.Length - index);
        _listeners = shrunk;
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        var listeners = _listeners;
        foreach (var listener in listeners)
        {
            // Catching per listener lets the ones after a failing one still run.
            try
            {
                listener(value);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "a UI event listener failed");
            }
        }
    }

    public object CloneForInstantiate(CloneMap map) => new UiEvent<T>();
}
