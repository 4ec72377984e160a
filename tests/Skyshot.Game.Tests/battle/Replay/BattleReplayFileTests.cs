/*
 * Checks the text form of a replay and the folder that keeps such files. Sample builds one replay,
 * which is written and read back, or written, altered in one place and then refused by the reader
 * with a ReplayException. The alterations work on single lines of the text, so they depend on the
 * order in which Write puts them out. The folder test stores the same sample under numbered names
 * and looks at which remain.
 */
using Skyshot.Game.Battle.Replay;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Core;
using Skyshot.Platform;
using Skyshot.Platform.Tests.Storage;

namespace Skyshot.Game.Tests.Battle.Replay;

public sealed class BattleReplayFileTests
{
    /// <summary>
    /// The values are picked to be hard to carry through text: seed words with their top bits set,
    /// floats that need all their digits, an absent player AI beside a present computer AI. The ten
    /// heroes form two groups of five; i = 7 gives (false, 2, 37, 8, Poison, 1407, 97).
    /// </summary>
    private static BattleReplay Sample() => new()
    {
        Mode = "pve",
        FrameSeconds = Clock.TargetFrameTime,
        Seed = new RandomState(1, 0xdeadbeef, 3, 0xffffffff),
        Clock = new EngineTiming(312.01666f, 312.61667f, 18721, 0.05f, 0.0033337f),
        Battlefield = 6,
        PlayerAi = null,
        ComputerAi = 7,
        CollectBonus = 350,
        LevelUpBonus = 120,
        HitStops = true,
        FirstRun = false,
        Heroes = [.. Enumerable.Range(0, 10).Select(i => new ReplayHero(i < 5, i % 5, 30 + i, 1 + i, SkillType.Poison, 1400 + i, 90 + i))],
        Inputs = [new(3, ReplayAct.Press), new(3, ReplayAct.Aim, 0.1f + 1e-7f), new(9, ReplayAct.Turn, -0.37f), new(40, ReplayAct.KeyThrow), new(41, ReplayAct.GiveUp)],
        Result = "battle result: mode pve, winner computer, length 41.3 s",
        FinalHp = [.. Enumerable.Range(0, 10).Select(i => i * 7)],
    };

    [Fact]
    public void A_written_replay_reads_back_to_the_same_bits()
    {
        var read = BattleReplayFile.Read(BattleReplayFile.Write(Sample()), "sample");
        var sample = Sample();

        // Floats are compared without tolerance, so a writer that rounds even the last digit fails
        // here.
        Assert.Equal(sample.Seed, read.Seed);
        Assert.Equal(sample.Clock, read.Clock);
        Assert.Equal(sample.FrameSeconds, read.FrameSeconds);
        Assert.Equal(sample.Heroes, read.Heroes);
        Assert.Equal(sample.Inputs, read.Inputs);
        Assert.Equal(sample.FinalHp, read.FinalHp);
        Assert.Equal((sample.Mode, sample.Battlefield, sample.PlayerAi, sample.ComputerAi, sample.CollectBonus, sample.LevelUpBonus, sample.HitStops, sample.Result),
            (read.Mode, read.Battlefield, read.PlayerAi, read.ComputerAi, read.CollectBonus, read.LevelUpBonus, read.HitStops, read.Result));
    }

    // Each case changes the text of the sample; every refusal is one line that says what is wrong.
    public static TheoryData<string, string> Refusals => new()
    {
        { "format", $"is in format 2; this game plays format {BattleReplay.FormatVersion}" },
        { "rules", $"was fought under rules 99; this game plays rules {GameVersion.RulesVersion}" },
        { "not a replay", "not a replay file" },
        { "cut short", "is damaged at line" },
        { "bad seed", "the seed is not 32 hexadecimal digits" },
        { "unknown input", "no input is named 'jump'" },
        { "steps backwards", "the steps go backwards" },
        { "a hero short", "expected 'hero'" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_changed_or_damaged_replay_is_refused_in_one_line(string change, string message)
    {
        var text = BattleReplayFile.Write(Sample());
        // The header lines are reached by position: 0 holds the magic and format, 1 the rules and
        // 4 the seed. Input and hero lines are found by their prefix.
        var lines = text.Split('\n').ToList();
        switch (change)
        {
            case "format":
                lines[0] = BattleReplayFile.Magic + " 2";
                break;
            case "rules":
                lines[1] = "rules 99";
                break;
            case "not a replay":
                lines[0] = "PNG";
                break;
            case "cut short":
                lines = lines.Take(lines.Count / 2).ToList();
                break;
            case "bad seed":
                // Four digits are far short of the 32 that the four 32-bit words of the seed take.
                lines[4] = "seed 1234";
                break;
            case "unknown input":
                lines[lines.FindIndex(l => l.StartsWith("input 9 ", StringComparison.Ordinal))] = "input 9 jump 0";
                break;
            case "steps backwards":
                // The steps then run 3, 3, 9, 2. Two inputs on the same step are valid, as the
                // sample shows; only a smaller step is refused.
                lines[lines.FindIndex(l => l.StartsWith("input 40 ", StringComparison.Ordinal))] = "input 2 key-throw 0";
                break;
            case "a hero short":
                // Nine hero lines remain, so the reader meets a different line where it expects
                // the tenth.
                lines.RemoveAt(lines.FindIndex(l => l.StartsWith("hero ", StringComparison.Ordinal)));
                break;
        }

        var refused = Assert.Throws<ReplayException>(() => BattleReplayFile.Read(string.Join('\n', lines), "x.replay"));
        Assert.Contains(message, refused.Message);
        // The message must stay on one line, whatever was wrong.
        Assert.DoesNotContain('\n', refused.Message);
    }

    [Fact]
    public void The_folder_keeps_the_last_fifty_replays()
    {
        using var temp = new TempFolder();
        var folder = new ReplayFolder(temp.Path);
        // Three more than the limit are stored, battle-000 to battle-052. With fifty kept, the
        // first three must go, leaving battle-003 first and battle-052 last; the zero padding
        // makes name order equal to storing order.
        for (var i = 0; i < ReplayFolder.Kept + 3; i++)
        {
            folder.Keep(Sample(), $"battle-{i:D3}");
        }

        var kept = folder.Files().Select(Path.GetFileNameWithoutExtension).ToList();
        Assert.Equal(ReplayFolder.Kept, kept.Count);
        Assert.Equal("battle-003", kept[0]);
        Assert.Equal("battle-052", kept[^1]);
    }
}
