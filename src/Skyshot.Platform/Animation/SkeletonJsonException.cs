namespace Skyshot.Platform.Animation;

/// <summary>A rig file that cannot be read; the message names the file, the JSON path and what is wrong.</summary>
public sealed class SkeletonJsonException : Exception
{
    public SkeletonJsonException(string message)
        : base(message)
    {
    }

    public SkeletonJsonException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
