using System.Runtime.Serialization;
using Skyshot.Game.Core.Config;

namespace Skyshot.Game.Meta.Modes.Pvp;

/// <summary>A row of the "pvphero" table: one computer opponent of a ladder level, its five heroes and its shown name.</summary>
public sealed class PvpHeroConfigData : IDeserializationCallback
{
    public const string RepeatedHeroLog = "Pvp对战英雄数据有重复：";

    public int Id;

    /// <summary>The ladder level (pvplevel Id) this opponent belongs to.</summary>
    public int Level;

    /// <summary>Lead: "hero id,level".</summary>
    public string Hero1 = string.Empty;

    /// <summary>First assistant: "hero id,level".</summary>
    public string Hero2 = string.Empty;

    /// <summary>Second assistant: "hero id,level".</summary>
    public string Hero3 = string.Empty;

    /// <summary>Third assistant: "hero id,level".</summary>
    public string Hero4 = string.Empty;

    /// <summary>Substitute: "hero id,level".</summary>
    public string Hero5 = string.Empty;

    /// <summary>The opponent's shown name, as written (the same in every language).</summary>
    public string Name = string.Empty;

    [NonSerialized]
    private OpponentLineUp _lineUp = new();

    public List<int> HeroIdList => _lineUp.HeroIdList;

    public List<int> HeroLevelList => _lineUp.HeroLevelList;

    public OpponentLineUp LineUp => _lineUp;

    public void OnDeserialization(object? sender) =>
        _lineUp = OpponentLineUp.Parse(PvpDataManager.HeroTableName, Id, RepeatedHeroLog, Hero1, Hero2, Hero3, Hero4, Hero5);
}
