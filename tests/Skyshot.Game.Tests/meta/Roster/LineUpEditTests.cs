/*
 * Checks the rules for editing a line-up through MoveRoleToFightPos and for choosing the team with
 * ChangeAttackerIndex. The index in FightIdList is the position, and positions 0 and 4 take
 * shooters, so a support hero fits only at 1 to 3. A hero already in the team swaps with the one
 * at the target, while an owned hero from outside replaces it.
 */
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Roster;

/// <summary>Drops on the selected team, starting from lead 3, support 8 and shooters 30, 31 as assistants, substitute 2; 4 is owned but outside.</summary>
public sealed class LineUpEditTests
{
    private static readonly int[] Start = [3, 8, 30, 31, 2];

    /// <summary>
    /// Dropping 3 on position 1 would send support hero 8 back to position 0, so the swap is
    /// refused; dropping 4 there works because 8 simply leaves the team. Hero 36 is not owned, and
    /// 5 and -1 lie outside 0 to 4, hence Invalid.
    /// </summary>
    public static TheoryData<int, int, LineUpMoveResult, int[]> Drops => new()
    {
        // dragged hero, target position, result, line-up afterwards
        { 8, 0, LineUpMoveResult.SupportOnShooterPos, Start },
        { 8, 4, LineUpMoveResult.SupportOnShooterPos, Start },
        { 3, 1, LineUpMoveResult.SwapPutsSupportOnShooterPos, Start },
        { 2, 1, LineUpMoveResult.SwapPutsSupportOnShooterPos, Start },
        { 3, 2, LineUpMoveResult.Moved, [30, 8, 3, 31, 2] },
        { 2, 0, LineUpMoveResult.Moved, [2, 8, 30, 31, 3] },
        { 8, 3, LineUpMoveResult.Moved, [3, 31, 30, 8, 2] },
        { 31, 1, LineUpMoveResult.Moved, [3, 31, 30, 8, 2] },
        { 4, 0, LineUpMoveResult.Moved, [4, 8, 30, 31, 2] },
        { 4, 1, LineUpMoveResult.Moved, [3, 4, 30, 31, 2] },
        { 3, 0, LineUpMoveResult.Unchanged, Start },
        { 36, 2, LineUpMoveResult.Invalid, Start },
        { 30, 5, LineUpMoveResult.Invalid, Start },
        { 30, -1, LineUpMoveResult.Invalid, Start },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_follows_the_line_up_rules(int roleId, int targetPos, LineUpMoveResult expected, int[] after)
    {
        using var world = SetUp();

        var result = world.Roster.MoveRoleToFightPos(roleId, targetPos);

        Assert.Equal(expected, result);
        Assert.Equal(after, world.Roster.RoleSaveData.AttackerData.FightIdList);
        // SetUp also moves a hero, but its Restart puts the counter back to zero, so this counts
        // the tested drop alone.
        Assert.Equal(expected == LineUpMoveResult.Moved ? 1 : 0, world.LineUpChanges);
        // Unchanged and Invalid give no prompt; the two support refusals have a text each.
        var tip = expected switch
        {
            LineUpMoveResult.SupportOnShooterPos => RoleDataManager.SupportOnShooterPosTipKey,
            LineUpMoveResult.SwapPutsSupportOnShooterPos => RoleDataManager.SwapPutsSupportOnShooterPosTipKey,
            _ => null,
        };
        Assert.Equal(tip == null ? [] : [RosterWorld.Text(tip)], world.Prompts);
        world.Restart();
        Assert.Equal(after, world.Roster.RoleSaveData.AttackerData.FightIdList);
    }

    [Fact]
    public void Edits_change_only_the_selected_team()
    {
        using var world = SetUp();
        world.Roster.ChangeAttackerIndex(3);

        world.Roster.MoveRoleToFightPos(4, 0);

        var teams = world.Roster.RoleSaveData.AttackerDataDic;
        // SetUp put hero 8 into team 1 alone, so team 3 still has hero 1 at position 1 when 4
        // replaces its lead.
        Assert.Equal([4, 1, 30, 31, 2], teams[3].FightIdList);
        Assert.Equal(Start, teams[1].FightIdList);
        Assert.Equal([3, 1, 30, 31, 2], teams[2].FightIdList);
    }

    /// <summary>
    /// A new roster has team 1 selected, so the out-of-range indexes 0 and 4 leave 1 in place.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    public void Only_teams_one_to_three_can_be_selected(int index, int selected)
    {
        using var world = new RosterWorld();

        world.Roster.ChangeAttackerIndex(index);

        Assert.Equal(selected, world.Roster.RoleSaveData.AttackerIndex);
        world.Restart();
        Assert.Equal(selected, world.Roster.RoleSaveData.AttackerIndex);
    }

    /// <summary>
    /// Hero 8 takes the place of hero 1 in team 1. The restart then clears the recorded events and
    /// prompts and shows that the expected start was saved; a failure here means the fixture is
    /// wrong, not the tested drop.
    /// </summary>
    private static RosterWorld SetUp()
    {
        var world = new RosterWorld();
        world.Own(8);
        world.Own(4);
        Assert.Equal(LineUpMoveResult.Moved, world.Roster.MoveRoleToFightPos(8, 1));
        world.Restart();
        Assert.Equal(Start, world.Roster.RoleSaveData.AttackerData.FightIdList);
        return world;
    }
}
