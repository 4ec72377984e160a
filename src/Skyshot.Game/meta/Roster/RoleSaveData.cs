namespace Skyshot.Game.Meta.Roster;

/// <summary>The roster's save record ("RoleData.save"): the three team line-ups, the selected team, the owned heroes and the event line-up.</summary>
public sealed class RoleSaveData
{
    public const int TeamCount = 3;

    /// <summary>The team line-ups under the keys 1, 2 and 3.</summary>
    public Dictionary<int, RoleAttackerData> AttackerDataDic = new();

    /// <summary>The selected team, 1 to 3.</summary>
    public int AttackerIndex = 1;

    /// <summary>The owned heroes by id.</summary>
    public Dictionary<int, RoleData> RoleDataDic = new();

    public RoleActiveData ActiveData = new();

    /// <summary>The selected team's line-up.</summary>
    public RoleAttackerData AttackerData => AttackerDataDic[AttackerIndex];
}
