using Skyshot.Game.Battle.Roles;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Team;

/// <summary>
/// What a replica is copied from: its hero's template without the switched-off weapon and cast effect the
/// template carries. A replica throws (and would show) those of the hero's template itself, so its shots
/// come from the weapon pool under one template for every replica of the hero, and making a replica copies
/// only the hero. One set per engine, made on a replica's first appearance.
/// </summary>
public sealed class ReplicaTemplates
{
    private readonly Dictionary<GameObject, GameObject> _slim = new(ReferenceEqualityComparer.Instance);
    private GameObject? _holder;

    private ReplicaTemplates()
    {
    }

    public static ReplicaTemplates For(Engine engine) => engine.GetService(static _ => new ReplicaTemplates());

    /// <summary>The replica template of <paramref name="heroTemplate"/>, kept switched off out of the scene's way.</summary>
    public GameObject Of(GameObject heroTemplate)
    {
        if (_holder is not { IsDestroyed: false })
        {
            // A new scene took the holder and the templates under it.
            _slim.Clear();
            _holder = new GameObject("ReplicaTemplates");
            _holder.SetActive(false);
        }

        if (_slim.TryGetValue(heroTemplate, out var slim) && !slim.IsDestroyed)
        {
            return slim;
        }

        // Under the switched-off holder the copy never wakes: no floor, no physics, no draws from the random source.
        slim = GameObject.Instantiate(heroTemplate, _holder.Transform);
        if (slim.GetComponent<PlayerRole>() is { } role && heroTemplate.GetComponent<PlayerRole>() is { } original)
        {
            role.WeaponTemplateObj = Share(role.WeaponTemplateObj, original.WeaponTemplateObj);
            role.CastEffectTemplateObj = Share(role.CastEffectTemplateObj, original.CastEffectTemplateObj);
        }

        _slim[heroTemplate] = slim;
        return slim;
    }

    // The copy's own part leaves the template (it waits, switched off, under the holder); the original's is used instead.
    private GameObject? Share(GameObject? own, GameObject? original)
    {
        if (own == null || original == null)
        {
            return own;
        }

        own.Transform.SetParent(_holder!.Transform, worldPositionStays: false);
        return original;
    }
}
