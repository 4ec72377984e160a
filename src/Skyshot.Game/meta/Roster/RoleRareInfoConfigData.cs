using Skyshot.Game.Core.Localization;

namespace Skyshot.Game.Meta.Roster;

/// <summary>
/// A row of the "herorareinfo" table, keyed by rarity: the start level of a newly obtained hero, the
/// collection bonus each owned hero of the rarity gives and the level-up bonus per level above the
/// start level (both in thousandths), and the language key of the rarity's name.
/// </summary>
public sealed class RoleRareInfoConfigData
{
    public int Id;
    public int Level;
    public int Collect;
    public int LevelUp;
    public string Desc = string.Empty;

    public string DescStr => LanguageStrManager.GetStrByKey(Desc, string.Empty);
}
