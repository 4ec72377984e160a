/*
 * Waits until the supplied condition returns false.
 */
namespace Skyshot.Platform;

public sealed class WaitWhile(Func<bool> condition) : IWaitCondition
{
    /// <summary>
    /// Each read calls the condition again.
    /// </summary>
    public bool IsDone => !condition();
}
