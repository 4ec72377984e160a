namespace Skyshot.Platform.Tweening;

/// <summary>One entry of a sequence: a nested tween or a callback, placed at a time of the sequence.</summary>
internal struct SequenceItem
{
    public SequenceItem(Playable? child, Action? callback, float start)
    {
        Child = child;
        Callback = callback;
        Start = start;
        Fired = false;
    }

    public Playable? Child { get; }

    public Action? Callback { get; }

    public float Start { get; set; }

    /// <summary>For a callback: already called during the current pass.</summary>
    public bool Fired { get; set; }
}
