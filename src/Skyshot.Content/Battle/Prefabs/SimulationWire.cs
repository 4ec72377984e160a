/*
 * Turns battles and totals into single text lines on the worker's side and back into objects on
 * the parent's side. Battle, Skills and Pickups each start their line with a tag, and Read picks
 * the parser by that tag and the exact number of fields. A change to the fields of a writer
 * therefore needs the matching case in Read changed with it.
 */
using System.Globalization;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Skills;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>
/// The lines a simulation worker writes to the process that started it, one battle or one total per line,
/// fields split by tabs; numbers are written so they read back exactly.
/// </summary>
public static class SimulationWire
{
    public const string BattleTag = "@battle";
    public const string SkillsTag = "@skills";
    public const string PickupsTag = "@pickups";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Ten fields, the tag included. None may hold a tab or a line break, since Read splits at tabs
    /// and its caller takes one line at a time. A battle without a problem ends in an empty field.
    /// </summary>
    public static string Battle(SimulatedBattle b) => string.Join('\t',
        BattleTag,
        b.Number.ToString(Invariant),
        b.Record.Mode,
        b.Record.PlayerWon ? "1" : "0",
        b.Record.Length.ToString("R", Invariant),
        b.Record.PlayerShots.ToString(Invariant),
        b.Record.ComputerShots.ToString(Invariant),
        string.Join(',', b.PlayerIds),
        string.Join(',', b.ComputerIds),
        b.Problem ?? string.Empty);

    /// <summary>
    /// Sends kinds as numbers, for example "1:5,2:0" after the tag for five actions of kind 1 and
    /// none of kind 2.
    /// </summary>
    public static string Skills() =>
        SkillsTag + "\t" + string.Join(',', Enum.GetValues<SkillType>().Select(t => (int)t + ":" + SkillTriggerStats.Get(t)));

    /// <summary>
    /// The last field holds a key and two counts per battlefield, as in "3:4:2", and is empty when
    /// nothing was taken.
    /// </summary>
    public static string Pickups(PickupTally tally) => string.Join('\t',
        PickupsTag,
        tally.Battles.ToString(Invariant),
        tally.Appeared.ToString(Invariant),
        tally.Player.ToString(Invariant),
        tally.Computer.ToString(Invariant),
        string.Join(',', tally.TakenByField.Select(f => f.Key + ":" + f.Value[0] + ":" + f.Value[1])));

    /// <summary>Adds one worker line to <paramref name="result"/>; false for a line that is not one of these. A battle line gives its battle.</summary>
    public static bool Read(string line, SimulationResult result, out SimulatedBattle? battle)
    {
        battle = null;
        var f = line.Split('\t');
        switch (f[0])
        {
            // The length check guards the indexing below: a known tag with another number of
            // fields falls through to the default and returns false with the result untouched. A
            // field that should be a number but is not makes the parse throw.
            case BattleTag when f.Length == 10:
                var record = new BattleRecord(f[2], f[3] == "1", float.Parse(f[4], Invariant), Int(f[5]), Int(f[6]));
                battle = new SimulatedBattle(Int(f[1]), record, Ids(f[7]), Ids(f[8]), f[9].Length == 0 ? null : f[9]);
                result.Add(battle);
                return true;
            case SkillsTag when f.Length == 2:
                foreach (var pair in Pairs(f[1]))
                {
                    // Counts are added to those already held, so the lines of several workers sum
                    // up: 5 from one and 7 from another give 12.
                    result.AddSkill((SkillType)Int(pair[0]), Int(pair[1]));
                }

                return true;
            case PickupsTag when f.Length == 6:
                var tally = new PickupTally { Battles = Int(f[1]), Appeared = Int(f[2]), Player = Int(f[3]), Computer = Int(f[4]) };
                foreach (var field in Pairs(f[5]))
                {
                    tally.TakenByField[Int(field[0])] = [Int(field[1]), Int(field[2])];
                }

                result.Pickups.Add(tally);
                return true;
            default:
                return false;
        }
    }

    private static int Int(string s) => int.Parse(s, NumberStyles.Integer, Invariant);

    /// <summary>
    /// Splitting an empty string yields one empty item, which Int would reject, so an empty list is
    /// handled first; Pairs does the same.
    /// </summary>
    private static List<int> Ids(string s) => s.Length == 0 ? [] : [.. s.Split(',').Select(Int)];

    private static IEnumerable<string[]> Pairs(string s) => s.Length == 0 ? [] : s.Split(',').Select(p => p.Split(':'));
}
