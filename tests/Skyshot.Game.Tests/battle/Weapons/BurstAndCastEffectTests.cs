/*
 * Checks the visible effects of a hot weapon's burst and of a hero's cast. The constructor starts
 * a battle with Blaze as the lead; one test then hands a weapon a contact directly, and the other
 * plays the cast animation. Both search the scene for BurstRing and ParticleEmitter components to
 * see what was raised and where.
 */
using System.Numerics;
using Skyshot.Content.Battle.Art;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;
using Skyshot.Platform.Physics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Tests.Battle.Weapons;

/// <summary>The fireball hero Blaze leads, so the lead's weapon is hot and its cast glow is the art's own.</summary>
public sealed class BurstAndCastEffectTests : IDisposable
{
    private const int Blaze = 5;

    private readonly BattleWorld _world;

    public BurstAndCastEffectTests()
    {
        _world = new BattleWorld();
        // The first id becomes the lead, whose weapon template and accent colour the tests use.
        _world.Start(playerIds: [Blaze, 1, 30, 31, 2]);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_fireball_bursts_into_a_flash_a_ring_and_embers_where_it_bursts()
    {
        var lead = _world.PlayerLead;
        var obj = GameObject.Instantiate(lead.WeaponTemplateObj!, lead.Transform.Parent);
        obj.Transform.Position = new Vector2(0f, 3f);
        obj.SetActive(true);
        var weapon = obj.GetComponent<WeaponPlayer>()!;
        weapon.Init(0f, lead, lead.Attack);
        WeaponManager.Instance.Add(weapon);
        var target = _world.ComputerLead;
        // Takes a hit shape tagged Person that is not the head.
        var body = target.GetComponentsInChildren<Collider2D>().First(c => c.CompareTag("Person") && !c.GameObject.Name.Contains("Head", StringComparison.Ordinal));

        // Read before the contact, since the burst must appear where the weapon's tip was at that
        // moment.
        var at = weapon.BloodPosTrans!.Position;
        weapon.HandleContact(body);
        _world.Step(2);

        // Single also fails when two bursts are active, so one contact must raise exactly one.
        var burst = _world.Engine.Scenes.Roots.Single(r => r.ActiveInHierarchy && r.GetComponentsInChildren<BurstRing>().Count > 0);
        Assert.Equal(at, burst.Transform.Position);
        Assert.Contains(burst.GetComponentsInChildren<ParticleEmitter>(), e => e.GameObject.Name == "Embers" && e.ParticleCount > 0);
    }

    [Fact]
    public void A_cast_raises_the_heros_own_glow_around_it()
    {
        var lead = _world.PlayerLead;
        lead.SkeletonAnimation!.AnimationState.SetAnimation(0, "ability", false);
        // The glow comes from playing the animation, so time has to run before it can be found.
        _world.Run(0.45f);

        var glow = lead.CastEffectParentTrans!.GetComponentsInChildren<BurstRing>();
        Assert.Single(glow);
        Assert.Equal(HeroLooks.For(Blaze).Accent.R, glow[0].Color.R, 3);
        Assert.Contains(lead.CastEffectParentTrans.GetComponentsInChildren<ParticleEmitter>(), e => e.ParticleCount > 0);
    }
}
