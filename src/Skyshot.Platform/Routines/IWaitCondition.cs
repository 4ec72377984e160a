namespace Skyshot.Platform;

/// <summary>Something a routine can yield to wait on; it is polled once per frame.</summary>
public interface IWaitCondition
{
    bool IsDone { get; }
}
