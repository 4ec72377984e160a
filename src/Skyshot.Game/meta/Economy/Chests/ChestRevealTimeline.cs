namespace Skyshot.Game.Meta.Economy.Chests;

/// <summary>
/// When each part of a chest's moment plays, in seconds from its start: the chest opens, then each hero it paid
/// is shown in turn (a legendary hero holds the stage longer), then the moment ends. Everything is read from the
/// time since the start, never counted in frames, so every frame rate shows the same card at the same time.
/// </summary>
public sealed class ChestRevealTimeline
{
    public const float CardSeconds = 1.0f;
    public const float LegendarySeconds = 2.4f;

    private readonly float[] _starts;

    public ChestRevealTimeline(IReadOnlyList<ChestRevealEntry> entries, float openingSeconds)
    {
        ArgumentNullException.ThrowIfNull(entries);
        Entries = entries;
        OpeningSeconds = openingSeconds;
        _starts = new float[entries.Count + 1];
        _starts[0] = openingSeconds;
        for (var i = 0; i < entries.Count; i++)
        {
            _starts[i + 1] = _starts[i] + DurationOf(entries[i]);
        }
    }

    public IReadOnlyList<ChestRevealEntry> Entries { get; }

    public float OpeningSeconds { get; }

    public float TotalSeconds => _starts[^1];

    public static float DurationOf(ChestRevealEntry entry) => entry.IsLegendary ? LegendarySeconds : CardSeconds;

    public float StartOf(int card) => _starts[Math.Clamp(card, 0, Entries.Count)];

    /// <summary>The card on show at <paramref name="time"/>: −1 while the chest still opens, the card count once all have shown.</summary>
    public int CardAt(float time)
    {
        if (time < OpeningSeconds)
        {
            return -1;
        }

        for (var i = 0; i < Entries.Count; i++)
        {
            if (time < _starts[i + 1])
            {
                return i;
            }
        }

        return Entries.Count;
    }
}
