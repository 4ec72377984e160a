namespace Skyshot.Platform;

/// <summary>A call scheduled for later; cancelling it before it is due means it never runs.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(float due, bool unscaled, Action action, Component? owner)
    {
        Due = due;
        Unscaled = unscaled;
        Action = action;
        Owner = owner;
    }

    internal float Due { get; }
    internal bool Unscaled { get; }
    internal Action Action { get; }
    public Component? Owner { get; }

    public bool IsCancelled { get; private set; }
    public bool HasRun { get; internal set; }

    public void Cancel() => IsCancelled = true;
}
