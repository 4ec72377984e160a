namespace Skyshot.Game.Core;

/// <summary>The debug switch of the start-up (the streaming-assets file "tmp.txt"); off until the start-up reads it.</summary>
public static class DebugSwitch
{
    /// <summary>With it on, a new player record starts with 9999999 gold and diamonds.</summary>
    public static bool IsOn { get; set; }
}
