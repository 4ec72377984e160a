using Skyshot.Game.Core.Localization;

namespace Skyshot.Game.Meta.Roster;

/// <summary>
/// A row of the "hero" table. <see cref="Attack"/> and <see cref="Hp"/> are the values at the rarity's
/// start level; <see cref="AttackAdd"/> and <see cref="HpAdd"/> are gained per level above it. A hero
/// with no attack is a support hero and never stands on a shooting position.
/// </summary>
public sealed class RoleConfigData
{
    public int Id;
    public string Name = string.Empty;
    public int Attack;
    public int Hp;
    public int Rare;
    public int Skill;
    public int AttackAdd;
    public int HpAdd;

    /// <summary>The rarity colours (rich text and hero frames), by rarity − 1.</summary>
    public static IReadOnlyList<string> RareColorStrArray { get; } = ["939393", "6490cd", "9c3ccd", "ff8a00"];

    public RoleRareEnum RareEnum => (RoleRareEnum)Rare;

    public string NameStr => LanguageStrManager.GetStrByKey(Name, string.Empty);

    public string RareStr => RoleRareDataManager.Instance.RareDesc(Rare);

    public string RareColorStr => Rare >= 1 && Rare <= RareColorStrArray.Count ? RareColorStrArray[Rare - 1] : RareColorStrArray[0];

    public int StartLevel => RoleRareDataManager.Instance.StartLevel(Rare);

    public int CollectReward => RoleRareDataManager.Instance.CollectReward(Rare);

    public int LevelUpReward => RoleRareDataManager.Instance.LevelUpReward(Rare);

    /// <summary>A hero that shoots: it may stand on every position of a line-up.</summary>
    public bool IsShooter => Attack > 0;

    /// <summary>The hero screens show an attack icon for heroes that gain attack with levels, a defence icon otherwise.</summary>
    public bool IsShowAttackIcon => AttackAdd != 0;
}
