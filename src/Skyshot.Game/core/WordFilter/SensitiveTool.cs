using Skyshot.Platform;
using Skyshot.Platform.Assets;

namespace Skyshot.Game.Core.WordFilter;

/// <summary>
/// Holds the forbidden words, read when it wakes from "SensitiveWords.txt" in the streaming-assets
/// folder: UTF-8 text, words separated by "," (nothing is trimmed, so an empty word can appear; it
/// never matches).
/// </summary>
public sealed class SensitiveTool : Component
{
    public const string FileName = "SensitiveWords.txt";

    /// <summary>The forbidden words; empty until the list has been read.</summary>
    public string[] SentiWords = [];

    /// <summary>Whether the last check masked something.</summary>
    public bool isSensi;

    public static SensitiveTool? Instance { get; private set; }

    public bool IsLoaded => SentiWords.Length > 0;

    /// <summary>Starts reading the word list.</summary>
    public void Init() =>
        StreamingAssets.ReadAllTextAsync(FileName).Completed += handle =>
        {
            if (handle.Status != AssetStatus.Succeeded || handle.Result == null)
            {
                return;
            }

            Log.Info(handle.Result);
            SentiWords = handle.Result.Split(',');
        };

    /// <summary>
    /// The first forbidden word <paramref name="text"/> contains, in list order, compared without regard
    /// to letter case; null when there is none.
    /// </summary>
    public string? FindWord(string text)
    {
        foreach (var word in SentiWords)
        {
            if (word.Length > 0 && text.Contains(word, StringComparison.OrdinalIgnoreCase))
            {
                return word;
            }
        }

        return null;
    }

    protected override void Awake()
    {
        Instance = this;
        Init();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
