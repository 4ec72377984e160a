using System.Runtime.Serialization;
using Skyshot.Game.Battle.Skills;

namespace Skyshot.Game.Meta.Roster;

/// <summary>
/// One hero: an owned hero of the roster, or an unsaved record built for an opponent, a preview or an
/// event hero. Only <see cref="Id"/>, <see cref="Level"/> and <see cref="Count"/> are saved; the links
/// to the hero and skill rows are made again after loading. Every level-dependent number derives from
/// the tables with k = <see cref="LevelCalculate"/> levels above the rarity's start level.
/// </summary>
public sealed class RoleData : IDeserializationCallback
{
    public const int MaxLevel = 15;

    public int Id;
    public int Level;

    /// <summary>Spare pieces: copies beyond the first.</summary>
    public int Count;

    /// <summary>A temporary record previewing a hero the player does not own.</summary>
    [NonSerialized]
    public bool IsUseInNoGot;

    /// <summary>A temporary record previewing an event-mode hero.</summary>
    [NonSerialized]
    public bool IsUseInAcitve;

    /// <summary>Per-battle accumulator of the soul-drain skill (attack absorbed from fallen enemies).</summary>
    [NonSerialized]
    public int PlayEffectArg1;

    [NonSerialized]
    public RoleConfigData? ConfigData;

    [NonSerialized]
    public SkillConfigData? SkillConfigData;

    public bool IsLevelMax => Level >= MaxLevel;

    public int StartLevel => ConfigData == null ? RoleRareDataManager.FallbackStartLevel : RoleRareDataManager.Instance.StartLevel(ConfigData.Rare);

    public int LevelCalculate => Level - StartLevel;

    /// <summary>Pieces the next level costs; int.MaxValue at the maximum level.</summary>
    public int LevelUpNeedCount =>
        IsLevelMax || ConfigData == null ? int.MaxValue : RoleRareDataManager.Instance.NeedCount(ConfigData.Rare, Level);

    /// <summary>Gold the next level costs; int.MaxValue at the maximum level.</summary>
    public int LevelUpNeedGold =>
        IsLevelMax || ConfigData == null ? int.MaxValue : RoleRareDataManager.Instance.NeedGold(ConfigData.Rare, Level);

    public int Hp => ConfigData == null ? 0 : ConfigData.Hp + LevelCalculate * ConfigData.HpAdd;

    public int Attack => ConfigData == null ? 0 : ConfigData.Attack + LevelCalculate * ConfigData.AttackAdd;

    /// <summary>This hero's share of the account's level-up bonus, in thousandths.</summary>
    public int LevelUpReward => ConfigData == null ? 0 : LevelCalculate * RoleRareDataManager.Instance.LevelUpReward(ConfigData.Rare);

    public SkillType SkillType => (SkillType)(ConfigData?.Skill ?? 0);

    public int Arg1Final => GetArgFinal(1);

    public int Arg2Final => GetArgFinal(2);

    public int Arg3Final => GetArgFinal(3);

    public int Arg4Final => GetArgFinal(4);

    public int Arg1Final2 => GetArgFinal2(1);

    public int Arg2Final2 => GetArgFinal2(2);

    public int Arg3Final2 => GetArgFinal2(3);

    public int Arg4Final2 => GetArgFinal2(4);

    /// <summary>The hero's skill value lines for the hero screens (Str2..Str4 of the skill, filled with this record's values).</summary>
    public List<string> SkillValueStrList => SkillValueLines.Format(this);

    /// <summary>Skill argument <paramref name="index"/> (1 to 4) grown with the level: Arg + k × Add.</summary>
    public int GetArgFinal(int index) =>
        SkillConfigData == null ? 0 : SkillConfigData.GetArg(index) + LevelCalculate * SkillConfigData.GetAdd(index);

    /// <summary>Skill argument <paramref name="index"/> (1 to 4) shrunk with the level, such as a waiting time: Arg − k × Add.</summary>
    public int GetArgFinal2(int index) =>
        SkillConfigData == null ? 0 : SkillConfigData.GetArg(index) - LevelCalculate * SkillConfigData.GetAdd(index);

    /// <summary>Links the record to its hero row and that hero's skill row (both logged when missing).</summary>
    public void InitData()
    {
        ConfigData = RoleDataManager.Instance.GetRoleConfigData(Id);
        SkillConfigData = ConfigData == null ? null : SkillDataManager.Instance.GetSkillConfigData(ConfigData.Skill);
    }

    public void ResetPlayData() => PlayEffectArg1 = 0;

    public void OnDeserialization(object? sender) => InitData();
}
