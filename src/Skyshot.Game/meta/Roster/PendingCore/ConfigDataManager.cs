namespace Skyshot.Game.Core.Config;

// Stand-in until the data core lands on this branch; removed at that merge.
public static class ConfigDataManager
{
    public const string Skill = "skill";
    public const string HeroRareInfo = "herorareinfo";
    public const string HeroLevelUp = "herolevelup";
    public const string Hero = "hero";

    public static Dictionary<string, object> Tables { get; } = new();

    public static T LoadData<T>(string fileName)
        where T : class, new() => (T)Tables[fileName];
}
