/*
 * Tests the contact rules without waiting for a flight. Throw makes a live, registered weapon, and
 * each test passes colliders to HandleContact in the order it wants, then checks health, tips,
 * combo count and the weapon's own state. ScriptedSkills lets a test switch on a skill or a dodge
 * for certain, and the tips gathered from PromptManager show which kind of hit was announced.
 */
using System.Numerics;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;
using Skyshot.Platform.Physics;

namespace Skyshot.Game.Tests.Battle.Weapons;

/// <summary>What a weapon's contact does: the rules run on a weapon thrown by the player's lead, touching heroes' real hit shapes.</summary>
public sealed class WeaponHitTests : IDisposable
{
    private readonly ScriptedSkills _skills = new();
    private readonly BattleWorld _world;
    private readonly List<(DamageTipType Type, int Num)> _tips = [];

    public WeaponHitTests()
    {
        _world = new BattleWorld(skills: _skills);
        _world.Start();
        // Gathers the tips in the order shown, so the last entry belongs to the latest contact.
        PromptManager.Instance.TipShown += (t, n) => _tips.Add((t, n));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Clones the shooter's weapon template, activates it, initialises it with the shooter's attack
    /// and registers it with WeaponManager. It is placed at (0, 3) and given no launch; without a
    /// shooter, the player's lead is used.
    /// </summary>
    private WeaponPlayer Throw(RoleBase? shooter = null)
    {
        shooter ??= _world.PlayerLead;
        var obj = GameObject.Instantiate(shooter.WeaponTemplateObj!, shooter.Transform.Parent);
        obj.Transform.Position = new Vector2(0f, 3f);
        obj.SetActive(true);
        var weapon = obj.GetComponent<WeaponPlayer>()!;
        weapon.Init(0f, shooter, shooter.Attack);
        WeaponManager.Instance.Add(weapon);
        return weapon;
    }

    /// <summary>
    /// The head is found by its object name, and Body below leaves out the same name, so the two
    /// never give the same shape.
    /// </summary>
    private static Collider2D Head(RoleBase role) => role.GetComponentsInChildren<Collider2D>().First(c => c.GameObject.Name.Contains("Head", StringComparison.Ordinal));

    private static Collider2D Body(RoleBase role) => role.GetComponentsInChildren<Collider2D>().First(c => c.CompareTag("Person") && !c.GameObject.Name.Contains("Head", StringComparison.Ordinal));

    /// <summary>
    /// The damage is cut down to a whole number: an attack of 25 gives 37 for a head hit and 25 for
    /// a body hit.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f, DamageTipType.Headshot, 1)]
    [InlineData(false, 1f, DamageTipType.Normal, 0)]
    public void A_head_hit_takes_half_again_shows_the_head_shot_tip_and_counts_towards_the_combo(bool head, float rate, DamageTipType tip, int combo)
    {
        var target = _world.ComputerLead;
        var weapon = Throw();
        var before = target.Hp;

        weapon.HandleContact(head ? Head(target) : Body(target));

        Assert.Equal(before - (int)(rate * weapon.Attack), target.Hp);
        Assert.Equal((tip, (int)(rate * weapon.Attack)), _tips[^1]);
        Assert.Equal(combo, _world.Hud.ShotNum);
        Assert.True(weapon.IsAttack);
        // The weapon hangs under the very shape it struck, so it will follow that part of the
        // hero.
        Assert.Same(target.GetComponentsInChildren<Collider2D>().First(c => c.Transform == weapon.Transform.Parent), head ? Head(target) : Body(target));
    }

    [Fact]
    public void A_head_shot_on_the_players_side_does_not_count_towards_the_combo()
    {
        // The computer's lead throws here, so the tip appears as usual but the player's combo must
        // stay at 0.
        var weapon = Throw(_world.ComputerLead);

        weapon.HandleContact(Head(_world.PlayerLead));

        Assert.Equal(DamageTipType.Headshot, _tips[^1].Type);
        Assert.Equal(0, _world.Hud.ShotNum);
    }

    [Fact]
    public void A_one_hit_kill_on_the_head_takes_every_hit_point_shows_its_own_tip_and_reports_the_death()
    {
        _skills.Trigger(SkillType.OneKill);
        var target = _world.ComputerLead;

        Throw().HandleContact(Head(target));

        Assert.Equal(0, target.Hp);
        Assert.True(target.IsDead);
        Assert.Equal(DamageTipType.OneKill, _tips[^1].Type);
        // The count of 2 shows that the death reached the computer's side, beyond the change to
        // the target itself.
        Assert.Equal(2, _world.Computer.AttackerCreateCount);
    }

    /// <summary>
    /// The limit is a percentage of full health: with 1000 hit points and an Arg2Final2 of 20, a
    /// hero at 200 dies and one at 201 does not. The second case also needs the weapon's ordinary
    /// damage to stay below the remaining health, or the plain hit would kill.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Execute_kills_at_exactly_the_threshold_and_not_one_point_above(int above, bool killed)
    {
        var execute = _skills.Trigger(SkillType.Execute);
        var target = _world.ComputerLead;
        target.Hp = target.MaxHp * execute.Arg2Final2 / 100 + above;
        // At zero percent the target would start with no health, and the first case would prove
        // nothing.
        Assert.True(execute.Arg2Final2 > 0);

        Throw().HandleContact(Body(target));

        Assert.Equal(killed, target.IsDead);
        Assert.Equal(killed ? DamageTipType.OneKill : DamageTipType.Normal, _tips[^1].Type);
    }

    [Fact]
    public void A_piercing_weapon_hits_two_heroes_once_each_and_flies_on()
    {
        _skills.Trigger(SkillType.Through);
        var first = _world.Computer.AssistantRoleList[0];
        var second = _world.Computer.AssistantRoleList[1];
        var weapon = Throw();

        weapon.HandleContact(Body(first));
        // A second contact with the same hero, even on the head, must take nothing more; the check
        // below allows for one normal hit only.
        weapon.HandleContact(Head(first));
        weapon.HandleContact(Body(second));

        Assert.Equal(first.MaxHp - weapon.Attack, first.Hp);
        Assert.Equal(second.MaxHp - weapon.Attack, second.Hp);
        // A piercing weapon is not marked as spent, keeps its collider and hangs under no hero, so
        // it can go on to hit others.
        Assert.False(weapon.IsAttack);
        Assert.True(weapon.Collider2D!.Enabled);
        Assert.Null(weapon.Transform.Parent?.GetComponentInParent<RoleBase>());
    }

    [Fact]
    public void Opposing_weapons_that_meet_both_bounce_off_and_team_mates_weapons_pass_each_other()
    {
        var mine = Throw();
        var mate = Throw();
        var theirs = Throw(_world.ComputerLead);
        foreach (var w in new[] { mine, theirs })
        {
            // Gives the two weapons opposite headings, as they would have when meeting in flight.
            w.Rigidbody2D!.Velocity = new Vector2(w == mine ? 10f : -10f, 0f);
        }

        mine.HandleContact(mate.Collider2D!);
        Assert.False(mine.IsAttack);

        // Both weapons are told of the meeting, each with the other's collider, so the second call
        // runs when the first weapon has already bounced off.
        mine.HandleContact(theirs.Collider2D!);
        theirs.HandleContact(mine.Collider2D!);

        foreach (var w in new[] { mine, theirs })
        {
            Assert.True(w.IsAttack);
            Assert.Equal(2f, w.Rigidbody2D!.GravityScale);
            Assert.False(w.Collider2D!.Enabled);
        }
    }

    /// <summary>
    /// Each case protects the target in another way for the first contact only. All three
    /// protections are then lifted, so the later head contact fails only because the weapon
    /// remembers a hero it has once passed.
    /// </summary>
    [Theory]
    [InlineData("hidden")]
    [InlineData("dodging")]
    [InlineData("invincible")]
    public void A_target_that_is_not_hit_stays_unhurt_and_that_weapon_never_hits_it_later(string why)
    {
        var target = _world.ComputerLead;
        switch (why)
        {
            case "hidden":
                target.IsDisappeared = true;
                break;
            case "dodging":
                _skills.Miss = true;
                break;
            default:
                target.IsInvincible = true;
                break;
        }

        var weapon = Throw();
        weapon.HandleContact(Body(target));
        target.IsDisappeared = false;
        target.IsInvincible = false;
        _skills.Miss = false;
        weapon.HandleContact(Head(target));

        Assert.Equal(target.MaxHp, target.Hp);
        // The weapon is not spent by the missed contacts and can still strike something else.
        Assert.False(weapon.IsAttack);
    }

    [Fact]
    public void A_weapon_ignores_the_shooter_and_its_team_and_sticks_in_an_enemy_floor_piece()
    {
        var weapon = Throw();

        weapon.HandleContact(Body(_world.PlayerLead));
        weapon.HandleContact(Body(_world.Player.AssistantRoleList[0]));
        Assert.False(weapon.IsAttack);

        // Looks for the floor shape under the opposing lead by its tag, since the same search may
        // return other colliders.
        var floor = _world.ComputerLead.FloorTrans!.GetComponentsInChildren<Collider2D>().First(c => c.CompareTag(WeaponPlayer.TagFloor));
        weapon.HandleContact(floor);

        Assert.True(weapon.IsAttack);
        // A floor strike uses up the weapon but costs neither lead any health.
        Assert.Equal(_world.ComputerLead.MaxHp, _world.ComputerLead.Hp);
        Assert.Equal(_world.Player.Lead!.MaxHp, _world.Player.Lead.Hp);
    }

    [Fact]
    public void A_hot_weapon_bursts_on_contact_and_is_gone_two_seconds_later()
    {
        var weapon = Throw();
        // Set on the weapon itself, so the test does not depend on which hero leads.
        weapon.WeaponType = WeaponType.Hot;

        weapon.HandleContact(Body(_world.ComputerLead));

        // Collider and physics body are switched off at once, so the weapon can touch nothing more
        // in the time before its object is destroyed.
        Assert.False(weapon.Collider2D!.Enabled);
        Assert.False(weapon.Rigidbody2D!.Simulated);
        _world.Run(2.1f);
        Assert.True(weapon.GameObject.IsDestroyed);
    }
}
