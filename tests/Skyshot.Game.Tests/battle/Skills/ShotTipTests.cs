/*
 * Checks which damage tip a landing shot shows, by calling SkillEffectControl.ShotTip directly
 * with a hand-made skill set and weapon, so no battle is needed.
 */
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Skills;

public sealed class ShotTipTests
{
    /// <summary>
    /// The rows fix an order: DemonThunder wins over hiding, hiding over ChainLightning, and a shot
    /// with none of these shows Normal. Lightning has no tip of its own, so it falls through to
    /// Normal.
    /// </summary>
    public static TheoryData<SkillType[], bool, DamageTipType> Cases => new()
    {
        { [], false, DamageTipType.Normal },
        { [SkillType.Lightning], false, DamageTipType.Normal },
        { [SkillType.ChainLightning], false, DamageTipType.ChainLightning },
        // A shot from hiding shows the hiding tip whatever it carries, but thunder outshines it.
        { [SkillType.ChainLightning], true, DamageTipType.Shadow },
        { [], true, DamageTipType.Shadow },
        { [SkillType.DemonThunder], true, DamageTipType.ChainLightning },
        { [SkillType.DemonThunder, SkillType.ChainLightning], false, DamageTipType.ChainLightning },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_landing_hit_shows_the_tip_of_the_first_kind_with_a_say(SkillType[] carried, bool fromHiding, DamageTipType expected)
    {
        var shot = carried.ToDictionary(t => t, t => new RoleData { Id = (int)t, Level = 1 });
        var weapon = new WeaponPlayer { IsTriggerShadow = fromHiding };

        Assert.Equal(expected, SkillEffectControl.ShotTip(shot, weapon));
    }
}
