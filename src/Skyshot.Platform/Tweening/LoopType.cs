namespace Skyshot.Platform.Tweening;

/// <summary>What a looping tween does when one pass ends.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start values and plays again.</summary>
    Restart,

    /// <summary>Plays backwards to the start values, then forwards again, and so on.</summary>
    Yoyo,

    /// <summary>Each pass continues from where the last one ended, adding the change again.</summary>
    Incremental,
}
