namespace Skyshot.Game.Battle.Replay;

/// <summary>What the player did in one step of a battle, as a replay keeps it.</summary>
public enum ReplayAct
{
    /// <summary>A swipe began on the battlefield (not on a button).</summary>
    Press,

    /// <summary>The pointer is held (1) or not (0) from this step on.</summary>
    Hold,

    /// <summary>The held swipe aims at this angle, in degrees, from this step on.</summary>
    Aim,

    /// <summary>The held swipe has not moved far enough to aim.</summary>
    Slack,

    /// <summary>The held swipe turned back against its first direction (it keeps the aim it had).</summary>
    Reversed,

    /// <summary>The swipe was let go: a throw when it was aimed.</summary>
    Release,

    /// <summary>The keys or the stick turn the aim this hard (−1 to 1) from this step on.</summary>
    Turn,

    /// <summary>The throw key or button.</summary>
    KeyThrow,

    /// <summary>The lead threw by itself at this angle (an aiming behaviour played the player's side).</summary>
    AutoThrow,

    /// <summary>The battle was paused.</summary>
    Pause,

    /// <summary>The paused battle went on.</summary>
    Resume,

    /// <summary>The player gave the battle up (surrender, leaving).</summary>
    GiveUp,
}
