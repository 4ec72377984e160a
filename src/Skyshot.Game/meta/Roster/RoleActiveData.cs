namespace Skyshot.Game.Meta.Roster;

/// <summary>The event-mode line-up, shaped like a team line-up (empty until the event mode fills it).</summary>
public sealed class RoleActiveData
{
    public List<int> FightIdList = [];

    public int MainId => LineUpRules.IdAt(FightIdList, LineUpRules.MainPos);

    public List<int> AssistantIdList => LineUpRules.AssistantIds(FightIdList);

    public int SecondaryId => LineUpRules.IdAt(FightIdList, LineUpRules.SecondaryPos);
}
