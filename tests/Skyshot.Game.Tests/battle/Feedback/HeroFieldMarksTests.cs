/*
 * Reads the marks heroes carry, and the HUD's answer to refused throws, while a real battle steps
 * forward. The constructor only builds the world around a shared ScriptedSkills; each test calls
 * Start itself, so it can choose the line-up or the energy interval first. Marks finds the
 * component below a hero, and PressSpace sends a throw through the input queue as a player would.
 * Time-based states are then checked by running the world for the component's own durations.
 */
using System.Numerics;
using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Roles;
using Skyshot.Platform.Input;

namespace Skyshot.Game.Tests.Battle.Feedback;

/// <summary>The marks heroes carry on the field and the throw's readiness, on a running battle.</summary>
public sealed class HeroFieldMarksTests : IDisposable
{
    private readonly ScriptedSkills _skills = new();
    private readonly BattleWorld _world;

    public HeroFieldMarksTests() => _world = new BattleWorld(skills: _skills);

    public void Dispose() => _world.Dispose();

    private static HeroFieldMarks Marks(PlayerRole hero) => hero.GameObject.GetComponentInChildren<HeroFieldMarks>()!;

    /// <summary>
    /// Press and release are each given a step, so the game sees them in separate frames and a
    /// following call counts as a new press.
    /// </summary>
    private void PressSpace()
    {
        _world.Input.QueueKeyDown(Key.Space);
        _world.Step();
        _world.Input.QueueKeyUp(Key.Space);
        _world.Step();
    }

    [Fact]
    public void Each_side_marks_its_lead_a_hit_flashes_white_and_the_lost_part_trails_off()
    {
        _world.Start();
        var hero = _world.Player.AssistantRoleList[0];
        Assert.True(Marks(_world.PlayerLead).IsLead);
        Assert.True(Marks(_world.ComputerLead).IsLead);
        Assert.False(Marks(hero).IsLead);

        // Half the maximum is taken so that the trail has a known distance to cover, from 1 down
        // to about 0.5.
        hero.Hit(hero.MaxHp / 2, DamageTipType.Normal, false);
        _world.Step();
        Assert.True(Marks(hero).FlashStrength > 0.5f);
        Assert.Equal(1f, Marks(hero).Trail);

        _world.Run(HeroFieldMarks.FlashSeconds + 0.1f);
        Assert.Equal(0f, Marks(hero).FlashStrength);
        Assert.True(Marks(hero).Trail > 0.9f, "the loss is held a moment before it trails off");

        // The bar lost about half, so 0.5 divided by the trail speed is the time needed to catch
        // up once the hold is over. The run above has already used part of the hold, which leaves
        // some slack.
        _world.Run(HeroFieldMarks.TrailHoldSeconds + 0.5f / HeroFieldMarks.TrailSpeed);
        Assert.Equal(hero.HpPercent, Marks(hero).Trail, 3);
    }

    [Fact]
    public void The_substitute_is_marked_as_lead_with_an_arrival_when_it_steps_in()
    {
        _world.Start();
        var first = _world.ComputerLead;
        var substitute = _world.Computer.Substitute!;
        // The death is staged by hand in order: the hit takes the remaining health, the status is
        // set, and then the battle control is told, which leads to the substitute stepping in.
        first.Hit(first.Hp, DamageTipType.OneKill, false);
        first.SetStatus(true);
        _world.Control.RoleDead(first);

        // The substitute does not appear at once, hence the wait of up to 200 steps. The extra
        // step lets its marks update before they are read.
        _world.StepUntil(() => substitute.GameObject.ActiveSelf, 200);
        _world.Step();
        Assert.True(Marks(substitute).IsLead);
        Assert.True(Marks(substitute).IsArriving);
        _world.Run(HeroFieldMarks.ArrivalSeconds + 0.1f);
        Assert.False(Marks(substitute).IsArriving);
    }

    [Theory]
    [InlineData(37)]
    [InlineData(3)]
    public void The_readiness_ring_fills_through_the_leads_own_cooldown(int leadId)
    {
        _world.Start([leadId, 1, 30, 31, 2]);
        var control = _world.Player.PlayerContrl!;
        var marks = Marks(_world.PlayerLead);
        Assert.True(marks.ShowsReadiness);
        Assert.Equal(1f, marks.ReadinessFill);

        PressSpace();
        // The wait ends when the ring begins to refill, so half a cooldown later it should stand
        // near one half; 0.4 to 0.6 absorbs the frames in between.
        _world.StepUntil(() => marks.ReadinessFill > 0f, 120);
        var cooldown = control.CooldownSeconds;
        // Lead 37 has a shorter cooldown, 0.8 / 1.25 = 0.64 seconds, against 0.8 for lead 3. The
        // ring has to follow the hero's value and not a fixed one.
        Assert.Equal(leadId == 37 ? 0.8f / 1.25f : 0.8f, cooldown, 3);

        _world.Run(cooldown / 2f);
        Assert.InRange(marks.ReadinessFill, 0.4f, 0.6f);
        Assert.False(control.IsCanAttack);

        _world.Run(cooldown / 2f + 0.05f);
        Assert.True(control.IsCanAttack);
        Assert.Equal(1f, marks.ReadinessFill);
    }

    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void The_readiness_ring_dims_while_energy_is_short_of_a_throw(int energy, bool dimmed)
    {
        // A very long refill interval keeps the energy at the value set by hand. The cases sit on
        // both sides of the limit: 19 dims the ring, 20 does not.
        _skills.EnergyInterval = 1000f;
        _world.Start();
        _world.Hud.PlayerEnergy!._curEnergy = energy;
        _world.Step();

        Assert.Equal(dimmed, Marks(_world.PlayerLead).ReadinessDimmed);
    }

    [Fact]
    public void A_refused_throw_flashes_the_bar_and_its_prompt_shows_at_most_every_few_seconds_and_never_over_a_banner()
    {
        _skills.EnergyInterval = 1000f;
        _world.Start();
        var energy = _world.Hud.PlayerEnergy!;
        energy._curEnergy = 0;
        Assert.True(_world.Hud.FieldNews!.IsCardShown);
        // This press is refused while the opening card is up, so it is logged but shows no prompt.
        PressSpace();
        Assert.Equal(0, _world.Hud.RefusalPromptsShown);
        _world.Run(FieldNews.CardSeconds);

        for (var i = 0; i < 5; i++)
        {
            PressSpace();
            _world.Run(0.3f);
        }

        Assert.Equal(1, _world.Hud.RefusalPromptsShown);
        // Six refusals are logged, the one under the card and the five in the loop, although only
        // one prompt appeared.
        Assert.Equal(6, _world.Logs.Lines.Count(e => e.Message == PlayerControl.EnergyShortLog));

        PressSpace();
        Assert.True(energy.RefusalFlash > 0.5f, "every refusal flashes the bar");

        // Three seconds let the pause between prompts run out, so the banner alone can be what
        // holds back the next one.
        _world.Run(3f);
        _world.Hud.HeadShotEffect!.SetActive(true);
        PressSpace();
        Assert.Equal(1, _world.Hud.RefusalPromptsShown);

        // The next press follows at once and does show a prompt, so a prompt held back by the
        // banner must not restart the pause.
        _world.Hud.HeadShotEffect.SetActive(false);
        PressSpace();
        Assert.Equal(2, _world.Hud.RefusalPromptsShown);
    }
}
