/*
 * Runs the battle loader as a coroutine on a BattleWorld and checks which templates it requests
 * and how it ends. Load starts the coroutine, and the tests then step the world until the done or
 * failed callback has fired. The player's side comes from LineUpOverride, which must be set before
 * Load, while the opponents and the battlefield are passed in. PlayResManager.Instance is shared
 * by successive loads within a test, and its Requested list shows what was fetched.
 */
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Skills;
using Skyshot.Platform;
using Skyshot.Platform.Assets;

namespace Skyshot.Game.Tests.Battle.Loading;

/// <summary>Loading what a battle needs: each thing once, joined when two loads overlap, and never half a battle.</summary>
public sealed class PlayResManagerTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The result is read right after the coroutine is started, so it is true only if the load
    /// finished without waiting a frame. For a load that takes frames, use the done callback.
    /// </summary>
    private bool Load(int bg, int[] opponents, Action<string>? failed = null, Action? done = null)
    {
        var called = false;
        _world.Control.StartCoroutine(PlayResManager.Instance.LoadResEnterGame(() =>
        {
            called = true;
            done?.Invoke();
        }, bg, [.. opponents], false, failed));
        return called;
    }

    [Fact]
    public void Two_overlapping_loads_share_every_template_and_both_finish()
    {
        var finished = 0;
        _world.Player.LineUpOverride = BattleWorld.Heroes(BattleWorld.PlayerIds);
        // The second load starts before the world has stepped, so it meets the first one's
        // requests while they may still be pending. It must join them without asking again, and
        // still call its own callback.
        Load(1, BattleWorld.ComputerIds, done: () => finished++);
        Load(1, BattleWorld.ComputerIds, done: () => finished++);
        _world.StepUntil(() => finished == 2, 200);

        var requested = PlayResManager.Instance.Requested;
        Assert.Equal(requested.Count, requested.Distinct().Count());
        Assert.DoesNotContain(_world.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Heroes_on_both_sides_load_once_and_a_second_battle_loads_nothing_new()
    {
        // Heroes 3 and 1 stand on both sides. The ten places hold 1, 2, 3, 8, 9, 12, 30 and 31,
        // hence eight hero templates.
        _world.Player.LineUpOverride = BattleWorld.Heroes([3, 1, 30, 31, 2]);
        var finished = 0;
        Load(1, [3, 1, 8, 12, 9], done: () => finished++);
        _world.StepUntil(() => finished == 1, 200);
        var heroes = PlayResManager.Instance.Requested.Where(a => a.Contains("/Player/PlayerRole", StringComparison.Ordinal)).ToList();
        Assert.Equal(8, heroes.Count);

        var before = PlayResManager.Instance.Requested.Count;
        Load(1, [3, 1, 8, 12, 9], done: () => finished++);
        _world.StepUntil(() => finished == 2, 200);
        Assert.Equal(before, PlayResManager.Instance.Requested.Count);
    }

    [Fact]
    public void An_angry_hero_brings_three_effect_templates_and_a_weapon_effect()
    {
        // Registers simple prefabs under the four effect addresses so that the loader can find
        // them. The skill's number also serves as the hero id in the opponents' line-up below.
        var catalog = AssetCatalog.For(_world.Engine);
        var id = (int)SkillType.Angry;
        foreach (var address in new[] { BattleAddresses.SkillEffect(id, 1), BattleAddresses.SkillEffect(id, 2), BattleAddresses.SkillEffect(id, 3), BattleAddresses.SkillEffectWeapon(id) })
        {
            catalog.RegisterPrefab(address, p => new GameObject("effect", p));
        }

        _world.Player.LineUpOverride = BattleWorld.Heroes(BattleWorld.PlayerIds);
        var finished = false;
        Load(1, [id, 1, 8, 12, 9], done: () => finished = true);
        _world.StepUntil(() => finished, 200);

        Assert.Equal(3, PlayResManager.Instance.GetSkillEffectObj(SkillType.Angry)!.Count);
        Assert.NotNull(PlayResManager.Instance.GetSkillEffectWeaponObj(SkillType.Angry));
    }

    [Fact]
    public void A_missing_hero_template_fails_the_load_and_the_battle_is_not_started()
    {
        // Hero 9 is among the opponents loaded below, so removing its template breaks that load.
        // The failure callback gets the missing address, and the done callback must stay silent.
        AssetCatalog.For(_world.Engine).Unregister(BattleAddresses.PlayerRole(9));
        _world.Player.LineUpOverride = BattleWorld.Heroes(BattleWorld.PlayerIds);
        string? failure = null;
        var started = false;
        Load(1, [6, 4, 8, 12, 9], f => failure = f, () => started = true);
        _world.StepUntil(() => failure != null, 200);

        Assert.Equal(BattleAddresses.PlayerRole(9), failure);
        Assert.False(started);
        Assert.True(_world.Logs.Contains(PlayResManager.FailedLog));
    }

    [Fact]
    public void Battlefield_6_has_no_pickup_but_its_backdrop_and_floor()
    {
        _world.Player.LineUpOverride = BattleWorld.Heroes(BattleWorld.PlayerIds);
        var finished = false;
        Load(6, BattleWorld.ComputerIds, done: () => finished = true);
        _world.StepUntil(() => finished, 200);

        Assert.NotNull(PlayResManager.Instance.GetBgObj(6));
        Assert.NotNull(PlayResManager.Instance.GetFloorObj(6));
        // The Requested list is searched for the word itself, so a pickup template asked for under
        // another letter case is caught too.
        Assert.DoesNotContain(PlayResManager.Instance.Requested, a => a.Contains("Pickup", StringComparison.OrdinalIgnoreCase));
    }
}
