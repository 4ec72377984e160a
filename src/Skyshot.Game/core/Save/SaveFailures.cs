using Skyshot.Game.Core.Localization;

namespace Skyshot.Game.Core.Save;

/// <summary>
/// The save files whose last save failed, so that the player is told until a save of each succeeds.
/// The record of a failed save stays in memory and the owner's next save writes it again.
/// </summary>
public static class SaveFailures
{
    public const string NoticeEn = "Your progress could not be saved: ";
    public const string NoticeCn = "你的进度无法保存：";

    private static readonly Dictionary<string, string> Failing = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>Raised after a file starts or stops failing.</summary>
    public static event Action? Changed;

    public static bool Any
    {
        get
        {
            lock (Gate)
            {
                return Failing.Count > 0;
            }
        }
    }

    /// <summary>The reason of the first file that still fails, as "file: reason"; null when every save went through.</summary>
    public static string? Problem
    {
        get
        {
            lock (Gate)
            {
                return Failing.Count == 0 ? null : Failing.First().Value;
            }
        }
    }

    /// <summary>The player's notice in <paramref name="language"/>, or null when nothing fails.</summary>
    public static string? Notice(LanguageEnum language) =>
        Problem is { } problem ? (language == LanguageEnum.Cn ? NoticeCn : NoticeEn) + problem : null;

    public static void Failed(string fileName, string reason) =>
        Update(() =>
        {
            var had = Failing.TryGetValue(fileName, out var before);
            Failing[fileName] = $"{fileName}: {reason}";
            return !had || before != Failing[fileName];
        });

    public static void Succeeded(string fileName) => Update(() => Failing.Remove(fileName));

    /// <summary>Forgets every failure (a new process' state, for tests).</summary>
    public static void Clear() => Update(() =>
    {
        var had = Failing.Count > 0;
        Failing.Clear();
        return had;
    });

    private static void Update(Func<bool> change)
    {
        bool changed;
        lock (Gate)
        {
            changed = change();
        }

        if (changed)
        {
            Changed?.Invoke();
        }
    }
}
