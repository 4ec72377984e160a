using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Roles;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Team;

/// <summary>
/// What replicas are copied from, through the copy pool: a hero's template with the replica's control and
/// the battlefield's floor already in it, without the switched-off weapon and cast effect the hero's
/// template carries. A replica throws (and would show) those of the hero's template itself, so its shots
/// come from the weapon pool under one template for every replica of the hero. One set per engine, made on
/// a replica's first appearance on each battlefield.
/// </summary>
public sealed class ReplicaTemplates
{
    private readonly Dictionary<(GameObject Hero, int Battlefield), GameObject> _templates = [];
    private GameObject? _holder;

    private ReplicaTemplates()
    {
    }

    public static ReplicaTemplates For(Engine engine) => engine.GetService(static _ => new ReplicaTemplates());

    /// <summary>The replica template of <paramref name="heroTemplate"/> on the current battlefield, kept switched off out of the scene's way.</summary>
    public GameObject Of(GameObject heroTemplate)
    {
        if (_holder is not { IsDestroyed: false })
        {
            // A new scene took the holder and the templates under it.
            _templates.Clear();
            _holder = new GameObject("ReplicaTemplates");
            _holder.SetActive(false);
        }

        var key = (heroTemplate, BgControl.BgIndex);
        if (_templates.TryGetValue(key, out var template) && !template.IsDestroyed)
        {
            return template;
        }

        // Under the switched-off holder the copy never wakes: no physics, no draws from the random source.
        template = GameObject.Instantiate(heroTemplate, _holder.Transform);
        if (template.GetComponent<PlayerRole>() is { } role && heroTemplate.GetComponent<PlayerRole>() is { } original)
        {
            role.WeaponTemplateObj = Share(role.WeaponTemplateObj, original.WeaponTemplateObj);
            role.CastEffectTemplateObj = Share(role.CastEffectTemplateObj, original.CastEffectTemplateObj);
            if (role.FloorTrans != null && PlayResManager.Instance.GetFloorObj(BgControl.BgIndex) is { } floor)
            {
                GameObject.Instantiate(floor, role.FloorTrans);
            }
        }

        template.AddComponent<ReplicationControl>();
        _templates[key] = template;
        return template;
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
