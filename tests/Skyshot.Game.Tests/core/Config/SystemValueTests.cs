/*
 * Tests the rules that tuning values in the system table must keep, first one value at a time and
 * then through the bundler. The three sample values differ in count, bounds and order, and Parse
 * returns null for a good text or the exact problem for a bad one. The last test breaks four
 * entries in a temporary copy of the shipped tables, runs the declared table checks on it and
 * compares the whole list of problems.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Features;

namespace Skyshot.Game.Tests.Core;

public sealed class SystemValueTests
{
    /// <summary>
    /// Needs exactly four numbers, each at least 1 and each greater than the one before.
    /// </summary>
    private static readonly SystemValue Stages = new(90, "tasks", "stage needs", [3, 6, 10, 15], 4, 4, 1, order: SystemValueOrder.Rising);
    /// <summary>
    /// A pair whose second number may equal the first but not be lower: "40,40" passes and "41,40"
    /// fails.
    /// </summary>
    private static readonly SystemValue Score = SystemValue.Range(91, "ladder", "win score", 35, 40);
    private static readonly SystemValue Chests = new(92, "tasks", "chests", [1, 2, 3], 1, 8, 1);

    /// <summary>
    /// A null text stands for a key the table lacks, while an empty text is a key with a malformed
    /// value. A null problem means the text is accepted, as with "3, 6,10,15", where the space does
    /// no harm.
    /// </summary>
    public static TheoryData<SystemValue, string?, string?> Cases => new()
    {
        { Stages, "3, 6,10,15", null },
        { Score, "40,40", null },
        { Chests, "2", null },
        { Stages, null, "the system table has no key 90 (stage needs)" },
        { Stages, "3,6,x,15", "the system table's key 90 (stage needs) holds \"3,6,x,15\", not whole numbers separated by commas" },
        { Stages, "3,6,10", "the system table's key 90 (stage needs) holds 3 numbers, not 4" },
        { Stages, "3,6,6,15", "the system table's key 90 (stage needs) holds \"3,6,6,15\", whose numbers must rise" },
        { Stages, "0,6,10,15", "the system table's key 90 (stage needs) holds 0, below 1" },
        { Score, "41,40", "the system table's key 91 (win score) holds \"41,40\", whose numbers must not fall" },
        { Score, "35,2000000", "the system table's key 91 (win score) holds 2000000, outside 0 to 1000000" },
        { Chests, "1,2,3,4,5,6,7,8,9", "the system table's key 92 (chests) holds 9 numbers, not 1 to 8" },
        { Chests, "", "the system table's key 92 (chests) holds \"\", not whole numbers separated by commas" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_value_keeps_its_count_bounds_and_order(SystemValue value, string? text, string? problem)
    {
        Assert.Equal(problem, value.Parse(text, out var numbers));
        // A refused text must leave the numbers empty, so no caller gets a half-read list.
        Assert.Equal(problem == null, numbers.Length > 0);
    }

    [Fact]
    public void The_bundler_names_every_broken_tuning_value_and_an_advertisement_chest_the_chest_table_lacks()
    {
        var folder = Directory.CreateTempSubdirectory("skyshot-system-").FullName;
        try
        {
            foreach (var file in Directory.EnumerateFiles(ConfigTableTests.TablesFolder(), "*.xml"))
            {
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            }

            var system = Path.Combine(folder, "system.xml");
            // Replace changes nothing when the shipped entry reads differently. The expected
            // problem is then absent and the assertion below fails, so editing keys 17, 20, 24 or
            // 25 in the shipped table means editing these texts too.
            File.WriteAllText(system, File.ReadAllText(system)
                .Replace("<Id>17</Id><Value>0</Value>", "<Id>17</Id><Value>none</Value>", StringComparison.Ordinal)
                .Replace("<Id>20</Id><Value>100</Value>", "<Id>20</Id><Value>-1</Value>", StringComparison.Ordinal)
                .Replace("<Id>24</Id><Value>1,2,3</Value>", "<Id>24</Id><Value>1,2,99</Value>", StringComparison.Ordinal)
                .Replace("<Id>25</Id><Value>6,2</Value>", "<Id>25</Id><Value>6,0</Value>", StringComparison.Ordinal));
            var builder = ConfigBundleBuilder.FromFolder(folder);
            // The declared checks are run here on the loaded tables, and what they find is added
            // to the builder's Problems.
            foreach (var check in GameFeatures.Declared.TableChecks)
            {
                check(builder);
            }

            // The list must match in full, so an unexpected problem in the shipped tables fails
            // too. Ordinal sorting puts "key 24" before the messages starting with "the". Its text
            // "1,2,99" is a valid list and fails only because no chest 99 exists.
            Assert.Equal(
                [
                    "key 24 (chests of the advertisement rewards) names chest 99, which \"shopchest\" lacks",
                    "the system table's key 17 (streak score per win) holds \"none\", not a whole number",
                    "the system table's key 20 (ticket diamonds) holds -1, below 0",
                    "the system table's key 25 (heroes found by chance: heroes owned on day 1, then days per further hero) holds 0, outside 1 to 1000",
                ],
                builder.Problems.Select(p => p.Message).Order(StringComparer.Ordinal));
            Assert.All(builder.Problems, p => Assert.Equal(system, p.File));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
