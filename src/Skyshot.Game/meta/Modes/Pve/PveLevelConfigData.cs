using System.Runtime.Serialization;
using Skyshot.Game.Core.Config;

namespace Skyshot.Game.Meta.Modes.Pve;

/// <summary>A row of the "pvelevel" table: one numbered level of a PvE run, its computer team, the keys it pays and how the computer aims.</summary>
public sealed class PveLevelConfigData : IDeserializationCallback
{
    public const string RepeatedHeroLog = "Pve英雄数据有重复：";

    public int Id;

    /// <summary>Level number, 1..N.</summary>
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

    /// <summary>Keys paid for winning the level (doubled with the month card).</summary>
    public int Key;

    /// <summary>The computer's aiming behaviour (an "aiaction" id).</summary>
    public int Ai;

    [NonSerialized]
    private OpponentLineUp _lineUp = new();

    public List<int> HeroIdList => _lineUp.HeroIdList;

    public List<int> HeroLevelList => _lineUp.HeroLevelList;

    public OpponentLineUp LineUp => _lineUp;

    public void OnDeserialization(object? sender) =>
        _lineUp = OpponentLineUp.Parse(PveDataManager.TableName, Id, RepeatedHeroLog, Hero1, Hero2, Hero3, Hero4, Hero5);
}
