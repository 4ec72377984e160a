namespace Skyshot.Game.Meta.Roster;

/// <summary>
/// A team line-up: five hero ids by position. Position 0 is the lead (the hero the player aims with),
/// 1 to 3 the assistants, 4 the substitute. Positions 0 and 4 hold heroes that can shoot.
/// </summary>
public sealed class RoleAttackerData
{
    public List<int> FightIdList = [];

    public int MainId => LineUpRules.IdAt(FightIdList, LineUpRules.MainPos);

    /// <summary>A new list of the ids on the three assistant positions.</summary>
    public List<int> AssistantIdList => LineUpRules.AssistantIds(FightIdList);

    public int SecondaryId => LineUpRules.IdAt(FightIdList, LineUpRules.SecondaryPos);
}
