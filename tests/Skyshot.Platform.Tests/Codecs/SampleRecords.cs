/*
 * Supplies the fully filled record for the round-trip tests, with values chosen where loss would
 * show, such as both int limits, a negative time span, a local DateTime, non-ASCII text and a null
 * array element.
 */
using Skyshot.Platform.Tests.Codecs.Fixtures;

namespace Skyshot.Platform.Tests.Codecs;

/// <summary>
/// A new member of EveryKindRecord needs a value here too: left at its default, it would compare
/// equal even if the codec dropped it.
/// </summary>
internal static class SampleRecords
{
    /// <summary>A record with every member kind set to a value other than its default.</summary>
    public static EveryKindRecord EveryKind() => new()
    {
        Flag = true,
        Small = 250,
        Count = -123456,
        Big = long.MaxValue,
        Ratio = 0.1f,
        Precise = Math.PI,
        Text = "text ✓",
        When = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Local),
        Span = TimeSpan.FromHours(-2.5),
        Mood = Mood.Sleepy,
        Child = new ChildRecord { Name = "child", Value = 7 },
        Numbers = [3, 2, 1],
        Words = ["one", "two"],
        Moods = [Mood.Angry, Mood.Calm],
        Children = [new ChildRecord { Name = "listed" }],
        Rows = [[1], [2, 2]],
        Values = [int.MinValue, 0, int.MaxValue],
        ChildArray = [new ChildRecord { Value = 1 }, null!],
        ById = new Dictionary<int, ChildRecord> { [10] = new() { Name = "ten" }, [-1] = new() },
        ByName = new Dictionary<string, ChildRecord> { ["n"] = new() { Name = "n" } },
        ByMood = new Dictionary<Mood, string> { [Mood.Angry] = "grr", [Mood.Sleepy] = "zz" },
    };
}
