namespace Skyshot.Platform.Animation;

/// <summary>Something drawn in a slot, placed in the space of the slot's bone.</summary>
public abstract class Attachment
{
    protected Attachment(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The key a skin and the attachment timelines use for it.</summary>
    public string Name { get; }

    public override string ToString() => Name;
}
