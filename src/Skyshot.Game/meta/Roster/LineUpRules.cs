namespace Skyshot.Game.Meta.Roster;

/// <summary>
/// The positions of a five-hero line-up and the rule for dropping a hero on one of them. The lead (0)
/// and the substitute (4) must be able to shoot; the three assistants (1 to 3) may be support heroes.
/// A hero that already stands in the line-up swaps places with the target's occupant, so a line-up
/// never holds one hero twice.
/// </summary>
public static class LineUpRules
{
    public const int PosCount = 5;
    public const int MainPos = 0;
    public const int SecondaryPos = 4;
    public const int FirstAssistantPos = 1;
    public const int AssistantCount = 3;

    public static bool IsShooterPos(int pos) => pos == MainPos || pos == SecondaryPos;

    public static bool IsValidPos(int pos) => pos >= 0 && pos < PosCount;

    /// <summary>The id on <paramref name="pos"/>, or 0 when the list is too short.</summary>
    public static int IdAt(List<int>? fightIdList, int pos) =>
        fightIdList != null && pos >= 0 && pos < fightIdList.Count ? fightIdList[pos] : 0;

    /// <summary>A new list of the ids on the assistant positions that the list has.</summary>
    public static List<int> AssistantIds(List<int>? fightIdList)
    {
        var ids = new List<int>(AssistantCount);
        for (var pos = FirstAssistantPos; pos < FirstAssistantPos + AssistantCount; pos++)
        {
            if (fightIdList != null && pos < fightIdList.Count)
            {
                ids.Add(fightIdList[pos]);
            }
        }

        return ids;
    }

    /// <summary>
    /// Drops <paramref name="roleId"/> on <paramref name="targetPos"/> of a full line-up, changing the
    /// list only when the move is allowed. <paramref name="isShooter"/> tells whether a hero id can shoot
    /// (an empty or unknown id cannot).
    /// </summary>
    public static LineUpMoveResult Move(List<int> fightIdList, int roleId, int targetPos, Func<int, bool> isShooter)
    {
        ArgumentNullException.ThrowIfNull(fightIdList);
        ArgumentNullException.ThrowIfNull(isShooter);
        if (!IsValidPos(targetPos) || fightIdList.Count != PosCount)
        {
            return LineUpMoveResult.Invalid;
        }

        if (IsShooterPos(targetPos) && !isShooter(roleId))
        {
            return LineUpMoveResult.SupportOnShooterPos;
        }

        var fromPos = fightIdList.IndexOf(roleId);
        if (fromPos == targetPos)
        {
            return LineUpMoveResult.Unchanged;
        }

        if (fromPos >= 0)
        {
            var displaced = fightIdList[targetPos];
            if (IsShooterPos(fromPos) && !isShooter(displaced))
            {
                return LineUpMoveResult.SwapPutsSupportOnShooterPos;
            }

            fightIdList[fromPos] = displaced;
        }

        fightIdList[targetPos] = roleId;
        return LineUpMoveResult.Moved;
    }

    /// <summary>Whether a line-up has five different heroes that pass <paramref name="isKnown"/>, with shooters on positions 0 and 4.</summary>
    public static bool IsValidLineUp(List<int>? fightIdList, Func<int, bool> isKnown, Func<int, bool> isShooter)
    {
        if (fightIdList is not { Count: PosCount } || fightIdList.Distinct().Count() != PosCount)
        {
            return false;
        }

        return fightIdList.All(isKnown) && isShooter(fightIdList[MainPos]) && isShooter(fightIdList[SecondaryPos]);
    }
}
