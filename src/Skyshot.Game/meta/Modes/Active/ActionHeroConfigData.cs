using System.Runtime.Serialization;
using Skyshot.Game.Core.Config;

namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>A row of the "activehero" table: one computer opponent of an event level, its five heroes and its shown name.</summary>
public sealed class ActionHeroConfigData : IDeserializationCallback
{
    public const string RepeatedHeroLog = "活动对战英雄数据有重复：";

    public int Id;

    /// <summary>The event level (activelevel Id) this opponent belongs to.</summary>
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

    /// <summary>The opponent's shown name, as written.</summary>
    public string Name = string.Empty;

    [NonSerialized]
    private OpponentLineUp _lineUp = new();

    public List<int> HeroIdList => _lineUp.HeroIdList;

    public List<int> HeroLevelList => _lineUp.HeroLevelList;

    public OpponentLineUp LineUp => _lineUp;

    public void OnDeserialization(object? sender) =>
        _lineUp = OpponentLineUp.Parse(ActiveDataManager.HeroTableName, Id, RepeatedHeroLog, Hero1, Hero2, Hero3, Hero4, Hero5);
}
