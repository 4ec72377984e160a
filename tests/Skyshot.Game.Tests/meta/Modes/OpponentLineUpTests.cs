/*
 * Checks how the hero texts of an opponent row turn into a line-up, for the ladder, event and PvE
 * tables alike. Each theory case carries a delegate, so its row is built and read only when the
 * test invokes it, after a memory sink has joined the static log.
 */
using Skyshot.Game.Meta.Modes;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Meta.Modes;

public sealed class OpponentLineUpTests
{
    public static TheoryData<string, Func<List<int>>> RepeatedRows => new()
    {
        { "Pvp对战英雄数据有重复：7", () => Loaded(new PvpHeroConfigData { Id = 7, Hero1 = "3,2", Hero2 = "8,1", Hero3 = "3,1", Hero4 = "1,1", Hero5 = "2,1" }).HeroIdList },
        { "活动对战英雄数据有重复：7", () => Loaded(new ActionHeroConfigData { Id = 7, Hero1 = "3,2", Hero2 = "8,1", Hero3 = "3,1", Hero4 = "1,1", Hero5 = "2,1" }).HeroIdList },
        { "Pve英雄数据有重复：7", () => Loaded(new PveLevelConfigData { Id = 7, Hero1 = "3,2", Hero2 = "8,1", Hero3 = "3,1", Hero4 = "1,1", Hero5 = "2,1" }).HeroIdList },
    };

    [Theory]
    [MemberData(nameof(RepeatedRows))]
    public void A_row_with_a_repeated_hero_is_reported_once_and_used_as_it_stands(string log, Func<List<int>> load)
    {
        var logged = new MemoryLogSink();
        Log.AddSink(logged);
        try
        {
            // The first number of each text is the id, taken in the order Hero1 to Hero5; the
            // repeated 3 keeps both its places.
            Assert.Equal([3, 8, 3, 1, 2], load());
        }
        finally
        {
            Log.RemoveSink(logged);
        }

        Assert.Single(logged.Lines, l => l.Message == log);
    }

    /// <summary>
    /// Spaces around a number are accepted, while a missing part, letters or null give (0, 0)
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("12,7", 12, 7)]
    [InlineData(" 5 , 3 ", 5, 3)]
    [InlineData("12", 0, 0)]
    [InlineData("a,b", 0, 0)]
    [InlineData(null, 0, 0)]
    public void A_hero_text_reads_as_an_id_and_a_level(string? text, int id, int level)
    {
        Assert.Equal((id, level), OpponentLineUp.ParseHero(text));
    }

    private static T Loaded<T>(T row)
        where T : System.Runtime.Serialization.IDeserializationCallback
    {
        // An object initializer does not run the deserialization callback, so it is called by
        // hand.
        row.OnDeserialization(null);
        return row;
    }
}
