/*
 * Finds the repository by walking up from the test binaries, then parses the XML files under
 * data/tables into the dictionaries the roster code works with. Load gathers the five hero and
 * skill tables and Language reads the texts; both go back to the files instead of a cache, so a
 * test may alter what it gets.
 */
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Roster;

/// <summary>The authored tables of the repository (data/tables), read with the game's XML reader: a fresh copy on every call, free to break.</summary>
public static class RosterSourceTables
{
    /// <summary>
    /// Worked out once when the type is first used, so a missing repository surfaces as a type
    /// initialization failure.
    /// </summary>
    public static string TablesFolder { get; } = Path.Combine(RepositoryRoot(), "data", "tables");

    public static RosterTables Load() => new(
        Read<SkillConfigData>(RosterTables.Skill),
        Read<RoleRareInfoConfigData>(RosterTables.HeroRareInfo),
        Read<RoleLevelUpConfigData>(RosterTables.HeroLevelUp),
        Read<RoleConfigData>(RosterTables.Hero),
        Read<RoleStyleConfigData>(RosterTables.HeroStyle));

    public static Dictionary<string, LanguageData> Language() =>
        LoadAndParseXml.ParseStringKeyedConfigData<LanguageData>(ConfigDataManager.Language, File.ReadAllText(Path.Combine(TablesFolder, "language.xml")))!;

    public static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Parent is null above the drive root, which ends the search and leads to the exception
        // below.
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Skyshot.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("the repository root (Skyshot.sln) is not above the test folder");
    }

    private static Dictionary<int, T> Read<T>(string name)
        where T : class, new() =>
        LoadAndParseXml.ParseConfigData<T>(name, File.ReadAllText(Path.Combine(TablesFolder, name + ".xml")))!;
}
