/*
 * Holds a routine until the supplied delegate returns true.
 */
namespace Skyshot.Platform;

public sealed class WaitUntil(Func<bool> condition) : IWaitCondition
{
    /// <summary>
    /// Not cached: Routine.Step evaluates it at the yield, then once per step.
    /// </summary>
    public bool IsDone => condition();
}
