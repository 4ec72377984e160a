/*
 * Keeps a list of callbacks per event name and runs them in the order they were added. A callback
 * added twice runs twice, and each removal takes out one entry.
 */
namespace Skyshot.Game.Core.Localization;

// Stand-in until the data core lands on this branch; removed at that merge.
public static class EventDispatcher
{
    public const string SwitchLanguage = "SwitchLanguage";

    private static readonly Dictionary<string, List<Action>> _dic = new();

    public static void AddEventListener(string eventName, Action callback)
    {
        if (!_dic.TryGetValue(eventName, out var list))
        {
            _dic[eventName] = list = [];
        }

        list.Add(callback);
    }

    public static void RemoveEventListener(string eventName, Action callback)
    {
        if (_dic.TryGetValue(eventName, out var list))
        {
            list.Remove(callback);
        }
    }

    public static void DispatchEvent(string eventName)
    {
        if (_dic.TryGetValue(eventName, out var list))
        {
            // Loops over a copy, because a callback that adds or removes listeners would otherwise
            // break the enumeration.
            foreach (var callback in list.ToArray())
            {
                callback();
            }
        }
    }
}
