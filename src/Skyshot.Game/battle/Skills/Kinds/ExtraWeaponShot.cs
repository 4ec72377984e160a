namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>What the extra-weapon kinds of one launched weapon have done so far.</summary>
public struct ExtraWeaponShot
{
    public ExtraWeaponShot(bool isPlayer) => IsPlayer = isPlayer;

    public bool IsPlayer { get; }

    /// <summary>Copies already follow the weapon along its path (Double Attack then stays out).</summary>
    public bool Repeated { get; set; }

    /// <summary>The skill whose weapon effect the launched weapon shows once all kinds have acted.</summary>
    public SkillType? TrailEffect { get; set; }
}
