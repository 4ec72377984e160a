using Skyshot.Platform;

namespace Skyshot.Game.Battle.Replay;

/// <summary>
/// Everything a battle is a function of: the rules it was fought under, the length of its frames, where the
/// clocks and the battle's random source stood at its start, both line-ups, the battlefield, both aiming
/// behaviours and the mode, and what the player did in which step. Its outcome rides along so that a
/// playback can tell whether it went the same way.
/// </summary>
public sealed class BattleReplay
{
    /// <summary>Raise it with any change to what the file holds or how it is written.</summary>
    public const int FormatVersion = 1;

    public int RulesVersion { get; init; } = Core.GameVersion.RulesVersion;

    /// <summary>The mode's name as the result line gives it (pvp, pve, active).</summary>
    public required string Mode { get; init; }

    /// <summary>The length of every frame of the battle, in seconds.</summary>
    public required float FrameSeconds { get; init; }

    public required RandomState Seed { get; init; }

    public required EngineTiming Clock { get; init; }

    public required int Battlefield { get; init; }

    /// <summary>The behaviour row that aimed for the player, or null when the player did.</summary>
    public int? PlayerAi { get; init; }

    public required int ComputerAi { get; init; }

    /// <summary>The computer's heroes carried exactly the player's bonuses (a generated team of the player's strength).</summary>
    public bool EvenBonuses { get; init; }

    /// <summary>The player's collection and level-up bonuses (thousandths), which set both sides' strength.</summary>
    public int CollectBonus { get; init; }

    public int LevelUpBonus { get; init; }

    /// <summary>Head shots and kills held the game for a moment (a battle in the game's window; not in simulations).</summary>
    public bool HitStops { get; init; }

    /// <summary>The player was still in the guided first run (the computer's heroes then have half their hit points).</summary>
    public bool FirstRun { get; init; }

    public List<ReplayHero> Heroes { get; init; } = [];

    public List<ReplayInput> Inputs { get; init; } = [];

    /// <summary>The battle's result line; empty while it is being recorded.</summary>
    public string Result { get; set; } = string.Empty;

    /// <summary>Every hero's hit points at the decision, in the order of <see cref="Heroes"/>.</summary>
    public List<int> FinalHp { get; init; } = [];
}
