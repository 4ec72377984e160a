using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Skills.Kinds;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Roles;

/// <summary>A hero with its record and skills; also keeps the state of the Shadow and Angry skills.</summary>
public class PlayerRole : RoleBase, IRecyclable
{
    public const float ShadowAlpha = 0.3f;

    public RoleData? RoleData;
    public bool IsReplication;
    public Dictionary<SkillType, RoleData>? SkillRoleDataDic;
    public bool HpAdded;

    private readonly List<GameObject> _skillAngryEffectObjList = [];
    private int _shadowSkillCount;

    public override int Attack
    {
        get
        {
            float a = SkillEffectControl.Current.AttackChange(_attack, SkillRoleDataDic);
            foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.MarkedAttack)))
            {
                if (IsHasSkillBuff(kind.Type) && GetSkillBuff(kind.Type) is { } mark)
                {
                    a += kind.MarkedAttack(mark);
                }
            }

            return (int)(_attackRate * a);
        }
    }

    public int ShadowSkillCount => _shadowSkillCount;

    public void ResetLike(Component template)
    {
        var t = (PlayerRole)template;
        ResetRoleLike(t);
        RoleData = t.RoleData;
        IsReplication = t.IsReplication;
        SkillRoleDataDic = t.SkillRoleDataDic;
        HpAdded = t.HpAdded;
        _skillAngryEffectObjList.Clear();
        _shadowSkillCount = t._shadowSkillCount;
    }

    public bool HasSkill(SkillType type) => SkillRoleDataDic?.ContainsKey(type) == true;

    public void SetAttacker(Dictionary<SkillType, RoleData> skillRoleDataDic)
    {
        SkillRoleDataDic = skillRoleDataDic;
        if (IsReplication)
        {
            return;
        }

        if (HasSkill(SkillType.Shadow))
        {
            SetShadowStatus(true);
        }

        AngrySkill.CreateStageEffects(SkillRoleDataDic, _skillAngryEffectObjList, Transform);
    }

    /// <summary>One of this hero's weapons landed on an enemy.</summary>
    public void WeaponHitPerson(bool isTriggerShadow)
    {
        if (IsDead || isTriggerShadow || SkillRoleDataDic == null
            || !SkillRoleDataDic.TryGetValue(SkillType.Shadow, out var shadow))
        {
            return;
        }

        _shadowSkillCount++;
        if (_shadowSkillCount >= (shadow.SkillConfigData?.Arg2 ?? int.MaxValue))
        {
            SetShadowStatus(true);
        }
    }

    /// <summary>The side's skills changed (an assistant died, a charm or silence): drop what is gone.</summary>
    public void SkillChange()
    {
        if (IsDisappeared && !HasSkill(SkillType.Shadow))
        {
            SetShadowStatus(false);
        }

        if (_skillAngryEffectObjList.Count > 0 && !HasSkill(SkillType.Angry))
        {
            SetSkillAngryEffectObjVisible(-1);
        }
    }

    public void SetShadowStatus(bool isShadow)
    {
        IsDisappeared = isShadow;
        if (SkeletonAnimation != null)
        {
            SkeletonAnimation.Skeleton.Color = SkeletonAnimation.Skeleton.Color.WithAlpha(isShadow ? ShadowAlpha : 1f);
        }

        if (!isShadow)
        {
            return;
        }

        _shadowSkillCount = 0;
        if (PlayResManager.Instance.GetSkillEffectObj(SkillType.Shadow) is [var effect, ..] && CenterTrans != null)
        {
            GameObject.Destroy(CopyPool.For(GameObject.Engine).Take(effect, CenterTrans), 5f);
        }
    }

    public void SetSkillAngryEffectObjVisible(int index)
    {
        for (var i = 0; i < _skillAngryEffectObjList.Count; i++)
        {
            _skillAngryEffectObjList[i].SetActive(i == index);
        }
    }

    public override void PreAttackJudge() => SkillEffectControl.Current.PreAttackJudgeSkill(SkillRoleDataDic, this);

    public override void AttackOnceJudge(WeaponBase weapon)
    {
        if (IsDisappeared)
        {
            SetShadowStatus(false);
        }
    }

    protected override void OnUpdate()
    {
        if (SkillRoleDataDic != null && !IsReplication && HasSkill(SkillType.Angry))
        {
            SetSkillAngryEffectObjVisible(AngrySkill.EffectIndex(this));
        }
    }
}
