using System.Runtime.Serialization;
using Skyshot.Game.Core.Config;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>A row of the "activelevel" table: one event level, the event wins it serves and how its opponents aim.</summary>
public sealed class ActiveConfigData : IDeserializationCallback
{
    public const string AiStrengthLog = "Ai强度";

    /// <summary>Event level id.</summary>
    public int Id;

    /// <summary>Upper bound of event wins for which this level is used.</summary>
    public int winCount;

    /// <summary>Aiming behaviour ids of the "aiaction" table, comma-separated.</summary>
    public string AiIdStr = string.Empty;

    /// <summary>Whole-number weights, one per behaviour id, comma-separated.</summary>
    public string AiWeightStr = string.Empty;

    /// <summary>Shown to designers only; the game does not read it.</summary>
    public string AiWinRate = string.Empty;

    [NonSerialized]
    private AiActionWeights _aiWeights = AiActionWeights.Empty;

    public AiActionWeights AiWeights => _aiWeights;

    public void OnDeserialization(object? sender) => _aiWeights = AiActionWeights.Parse(ActiveDataManager.LevelTableName, Id, AiIdStr, AiWeightStr);

    public int AiActionIdGenerate()
    {
        var id = _aiWeights.Generate();
        Log.Info(AiStrengthLog + id);
        return id;
    }

    public int GetWinCount() => 1;
}
