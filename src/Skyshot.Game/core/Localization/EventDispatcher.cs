using Skyshot.Platform;

namespace Skyshot.Game.Core.Localization;

/// <summary>
/// Named events without arguments. Callbacks run in the order they were added; one callback may be
/// added twice and then runs twice. A callback that belongs to a destroyed component is dropped
/// instead of being called, and one that throws is logged without stopping the others. Callbacks may
/// add or remove listeners while an event is being dispatched; the change applies from the next one.
/// </summary>
public static class EventDispatcher
{
    /// <summary>The language-switch event, raised after the language setting changed.</summary>
    public const string SwitchLanguage = "SwitchLanguage";

    private static readonly Dictionary<string, List<Action>> _dic = new(StringComparer.Ordinal);

    public static void AddEventListener(string eventName, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!_dic.TryGetValue(eventName, out var list))
        {
            list = [];
            _dic[eventName] = list;
        }

        list.Add(callback);
    }

    /// <summary>Removes the first registration of <paramref name="callback"/>, if there is one.</summary>
    public static void RemoveEventListener(string eventName, Action callback)
    {
        if (_dic.TryGetValue(eventName, out var list))
        {
            list.Remove(callback);
        }
    }

    public static void DispatchEvent(string eventName)
    {
        if (!_dic.TryGetValue(eventName, out var list) || list.Count == 0)
        {
            return;
        }

        foreach (var callback in list.ToArray())
        {
            if (callback.Target is Component { IsDestroyed: true })
            {
                list.Remove(callback);
                continue;
            }

            try
            {
                callback();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"a listener of {eventName} failed");
            }
        }
    }

    public static int ListenerCount(string eventName) => _dic.TryGetValue(eventName, out var list) ? list.Count : 0;

    /// <summary>Forgets every listener of every event.</summary>
    public static void Clear() => _dic.Clear();
}
