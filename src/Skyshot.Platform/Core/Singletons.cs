namespace Skyshot.Platform;

/// <summary>Every <see cref="Singleton{T}"/> made so far, so that one call returns the process to a fresh start.</summary>
public static class Singletons
{
    private static readonly HashSet<Action> Resets = [];
    private static readonly object Gate = new();

    /// <summary>Drops every singleton instance; the next use of each creates a fresh one (tests that start a new process' worth of state).</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (Gate)
        {
            resets = [.. Resets];
            Resets.Clear();
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }

    internal static void Created(Action reset)
    {
        lock (Gate)
        {
            Resets.Add(reset);
        }
    }
}
