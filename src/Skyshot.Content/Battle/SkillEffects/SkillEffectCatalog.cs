/*
 * Fills the asset catalog with prefab builders for skill effects and weapon effects. Register
 * first logs each mismatch between looks and skill kinds, without stopping, then adds one builder
 * per look.
 */
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Skills.Kinds;
using Skyshot.Platform;
using Skyshot.Platform.Assets;

namespace Skyshot.Content.Battle.SkillEffects;

/// <summary>Registers every skill effect template and weapon effect at its address.</summary>
public static class SkillEffectCatalog
{
    public static void Register(AssetCatalog catalog)
    {
        foreach (var problem in SkillLookCheck.Problems(SkillKinds.All))
        {
            Log.Error(problem);
        }

        foreach (var (skill, k) in SkillEffectLooks.EffectKeys)
        {
            // Looks count effects from 0, addresses and names from 1: k = 0 gives address number
            // 1.
            var address = BattleAddresses.SkillEffect((int)skill, k + 1);
            var look = SkillEffectLooks.Effect(skill, k)!;
            var name = $"SkillEffect{(int)skill}_{k + 1}";
            Add(catalog, address, parent => SkillEffectBuilder.Build(name, look, parent));
        }

        foreach (var skill in SkillEffectLooks.WeaponEffectKeys)
        {
            var look = SkillEffectLooks.WeaponEffect(skill)!;
            var name = $"SkillEffectWeapon{(int)skill}";
            Add(catalog, BattleAddresses.SkillEffectWeapon((int)skill), parent => SkillEffectBuilder.Build(name, look, parent));
        }
    }

    private static void Add(AssetCatalog catalog, string address, Func<Transform?, GameObject> build)
    {
        // An address already in the catalog keeps its prefab, so whatever was registered earlier
        // wins.
        if (!catalog.Contains(address))
        {
            catalog.RegisterPrefab(address, build);
        }
    }
}
