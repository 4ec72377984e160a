namespace Skyshot.Game.Meta.Modes;

/// <summary>What a score-tier or event reward grants; its argument is the amount, the hero id or the chest id.</summary>
public enum ModeRewardType
{
    Gold = 1,
    Diamond = 2,

    /// <summary>One copy of a hero: the hero itself when not owned, otherwise a piece.</summary>
    Hero = 3,

    /// <summary>A chest of the chest table, opened with its award screen.</summary>
    Chest = 4,
}
