/*
 * Checks how AddRoleData and AddRoleListData turn copies into heroes and pieces. The first copy of
 * a hero not yet owned becomes its record at the start level, and further copies add to Count.
 * RosterWorld.Obtained gathers the ids raised through RolesObtained, which tells a new hero from
 * mere pieces.
 */
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Roster;

public sealed class GrantTests
{
    /// <summary>
    /// Hero 12 is not owned at the start, so 3 copies give the hero and 2 pieces; hero 3 is a
    /// starting hero, so 2 copies give 2 pieces.
    /// </summary>
    [Theory]
    [InlineData(12, 1, 0)]
    [InlineData(12, 3, 2)]
    [InlineData(3, 2, 2)]
    [InlineData(3, 1, 1)]
    public void Granted_copies_become_the_hero_and_then_pieces(int id, int copies, int expectedPieces)
    {
        using var world = new RosterWorld();
        var wasOwned = world.Roster.IsOwned(id);

        world.Roster.AddRoleData(id, copies);

        var roleData = world.Roster.GetRoleData(id)!;
        Assert.Equal(expectedPieces, roleData.Count);
        Assert.Equal(roleData.StartLevel, roleData.Level);
        Assert.Equal(wasOwned ? [] : [id], world.Obtained);
        world.Restart();
        Assert.Equal(expectedPieces, world.Roster.GetRoleData(id)!.Count);
    }

    [Fact]
    public void A_list_grant_adds_each_pair_in_order_and_reports_only_new_heroes()
    {
        using var world = new RosterWorld();
        var changes = 0;
        world.Roster.HeroPieceChanged += () => changes++;

        // The first pair for 13 gives the hero and 1 piece; the later pair finds it owned and adds
        // all 3, hence 1 + 3 below.
        world.Roster.AddRoleListData([13, 3, 13, 36], [2, 4, 3, 1]);

        Assert.Equal([13, 36], world.Obtained);
        Assert.Equal(1 + 3, world.Roster.GetRoleData(13)!.Count);
        Assert.Equal(4, world.Roster.GetRoleData(3)!.Count);
        Assert.Equal(0, world.Roster.GetRoleData(36)!.Count);
        // The event comes once for the whole list, not once per pair.
        Assert.Equal(1, changes);
    }

    [Theory]
    [InlineData(99, 1)]
    [InlineData(12, 0)]
    [InlineData(3, -2)]
    public void Impossible_grants_change_nothing_and_are_logged(int id, int copies)
    {
        using var world = new RosterWorld();
        var before = world.Roster.RoleSaveData.RoleDataDic.ToDictionary(p => p.Key, p => p.Value.Count);

        world.Roster.AddRoleData(id, copies);

        Assert.Equal(before, world.Roster.RoleSaveData.RoleDataDic.ToDictionary(p => p.Key, p => p.Value.Count));
        Assert.True(world.Logs.Contains("cannot be granted"));
        Assert.Empty(world.Obtained);
    }
}
