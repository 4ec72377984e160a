/*
 * Kills heroes on a side whose first assistant, id 36, gives extra hit points, then compares
 * maximum hit points and the side's offset with their values before; xUnit builds the class anew
 * for each test, so every test has its own world.
 */
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Skills.Kinds;

namespace Skyshot.Game.Tests.Battle.Skills;

/// <summary>Incarnation's hit point gift: kept per side and per battle, taken back from exactly the heroes that got it.</summary>
public sealed class IncarnationTests : IDisposable
{
    private readonly SkillWorld _w = new([3, 36, 2, 25, 9]);

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_substitute_never_gets_the_gift_and_keeps_its_hit_points_when_the_giver_dies()
    {
        var giver = _w.World.Player.AssistantRoleList[0];
        var substitute = _w.World.Player.Substitute!;
        var substituteMax = substitute.MaxHp;
        Assert.True(IncarnationSkill.HpOffset(_w.Engine, true) > 0);
        Assert.Equal(0, IncarnationSkill.HpOffset(_w.Engine, false));

        // The lead falls first, so the substitute is already fighting when the giver dies; one hit
        // point left makes the landed hit deadly.
        var lead = _w.Player;
        lead.Hp = 1;
        _w.Hit(_w.Computer, lead);
        _w.Step(2);
        Assert.Same(substitute, _w.Player);
        giver.Hp = 1;
        _w.Hit(_w.Computer, giver);
        _w.Step(2);

        Assert.Equal(substituteMax, substitute.MaxHp);
        Assert.Equal(0, IncarnationSkill.HpOffset(_w.Engine, true));
    }

    [Fact]
    public void Taking_the_gift_back_never_leaves_a_hero_without_hit_points()
    {
        // Half the gift is less than what will be taken back: with a gift of 100, 50 - 100 would
        // be -50, and the result is held at 1.
        var other = _w.World.Player.AssistantRoleList[1];
        other.MaxHp = IncarnationSkill.HpOffset(_w.Engine, true) / 2;
        other.Hp = other.MaxHp;
        var giver = _w.World.Player.AssistantRoleList[0];

        giver.Hp = 1;
        _w.Hit(_w.Computer, giver);
        _w.Step(2);

        Assert.Equal((1, 1), (other.MaxHp, other.Hp));
        Assert.False(other.IsDead);
    }

    [Fact]
    public void A_new_battle_starts_without_the_last_battles_gift()
    {
        _w.Engine.Clear();

        Assert.Equal(0, IncarnationSkill.HpOffset(_w.Engine, true));
    }
}
