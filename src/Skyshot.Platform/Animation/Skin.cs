namespace Skyshot.Platform.Animation;

/// <summary>A set of attachments keyed by slot and attachment name; heroes can swap looks by skin.</summary>
public sealed class Skin
{
    public const string DefaultName = "default";

    private readonly Dictionary<(int Slot, string Name), Attachment> _attachments = [];
    private readonly List<SkinEntry> _entries = [];

    public Skin(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>Every attachment of the skin in the order it was added.</summary>
    public IReadOnlyList<SkinEntry> Entries => _entries;

    /// <summary>Adds an attachment, replacing one of the same name in the same slot.</summary>
    public void SetAttachment(int slotIndex, Attachment attachment)
    {
        ArgumentNullException.ThrowIfNull(attachment);
        var key = (slotIndex, attachment.Name);
        if (_attachments.ContainsKey(key))
        {
            var at = _entries.FindIndex(e => e.SlotIndex == slotIndex && e.Attachment.Name == attachment.Name);
            _entries[at] = new SkinEntry(slotIndex, attachment);
        }
        else
        {
            _entries.Add(new SkinEntry(slotIndex, attachment));
        }

        _attachments[key] = attachment;
    }

    public Attachment? GetAttachment(int slotIndex, string name) =>
        _attachments.TryGetValue((slotIndex, name), out var attachment) ? attachment : null;

    public override string ToString() => Name;
}
