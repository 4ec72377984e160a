using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>
/// Shadow: the lead starts hidden; a throw reveals it, and after Arg2 landed hits thrown in the open it
/// hides again. A shot from hiding hits Arg1F percent harder.
/// </summary>
public sealed class ShadowSkill : SkillKind
{
    /// <summary>How much of a hidden hero shows.</summary>
    public const float HiddenAlpha = 0.3f;

    public override SkillType Type => SkillType.Shadow;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2)];

    public override IReadOnlyList<int> UnscaledArgs { get; } = [2];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override int EffectCount => 1;

    public override bool HasWeaponEffect => true;

    public override int ShotTipRank => 2;

    public override DamageTipType? ShotTip(WeaponPlayer weapon, bool carried) => weapon.IsTriggerShadow ? DamageTipType.Shadow : null;

    public override float AttackRate(SkillEffectControl engine, RoleData record, WeaponPlayer weapon, RoleBase shooter)
    {
        if (!shooter.IsDisappeared)
        {
            return 0f;
        }

        engine.TriggerSkillWeaponEffect(weapon, Type);
        SkillTriggerStats.Count(Type);
        return record.Arg1Final / 100f;
    }

    public override void Armed(PlayerRole lead, RoleData record) => SetHidden(lead, true);

    public override void ShooterLanded(PlayerRole shooter, RoleData record, bool fromHiding)
    {
        if (fromHiding)
        {
            return;
        }

        var state = shooter.KindState<OpenHits>();
        state.Count++;
        if (state.Count >= (record.SkillConfigData?.Arg2 ?? int.MaxValue))
        {
            SetHidden(shooter, true);
        }
    }

    public override void Threw(PlayerRole shooter) => Reveal(shooter);

    public override void Lost(PlayerRole role) => Reveal(role);

    /// <summary>Hides the hero (faded, with the kind's puff, its count of open hits started again) or shows it.</summary>
    public static void SetHidden(PlayerRole role, bool hidden)
    {
        role.IsDisappeared = hidden;
        if (role.SkeletonAnimation != null)
        {
            role.SkeletonAnimation.Skeleton.Color = role.SkeletonAnimation.Skeleton.Color.WithAlpha(hidden ? HiddenAlpha : 1f);
        }

        if (!hidden)
        {
            return;
        }

        role.KindState<OpenHits>().Count = 0;
        if (PlayResManager.Instance.GetSkillEffectObj(SkillType.Shadow) is [var effect, ..] && role.CenterTrans != null)
        {
            GameObject.Destroy(CopyPool.For(role.GameObject.Engine).Take(effect, role.CenterTrans), 5f);
        }
    }

    private static void Reveal(PlayerRole role)
    {
        if (role.IsDisappeared)
        {
            SetHidden(role, false);
        }
    }

    /// <summary>The landed hits thrown in the open since the hero last hid.</summary>
    private sealed class OpenHits
    {
        public int Count;
    }
}
