/*
 * Collects bones, slots, attachments, animations and ragdoll bodies through chained calls, then
 * turns them into a SkeletonData in Build. Each declaring call checks names against the
 * dictionaries filled by earlier calls, which is what enforces the declaration order. Bones and
 * slots are identified by their position in the lists, and attachments refer to slots by that
 * index. Skins, default attachments and animations are resolved only in Build, since they depend
 * on everything declared before it.
 */
using System.Numerics;

namespace Skyshot.Platform.Animation;

/// <summary>
/// Terse construction of a rig in code:
/// <code>
/// new SkeletonBuilder("hero")
///     .Bone("hip", y: 1f)
///     .Bone("torso", "hip", y: 0.1f, rotation: 90f, length: 0.5f)
///     .Slot("body", "torso")
///     .Rectangle("body", "body", 0.5f, 0.3f, Color.FromHex("#3A7BD5"), x: 0.25f, cornerRadius: 0.05f)
///     .Animation("idle", a => a.Rotate("torso", 0f, 0f).Rotate("torso", 0.5f, 5f, Curve.EaseInOut).Rotate("torso", 1f, 0f))
///     .Build();
/// </code>
/// Bones must be declared after their parents, slots after their bone and attachments after their slot.
/// Mistakes throw <see cref="ArgumentException"/> naming the bone, slot or animation at fault.
/// </summary>
public sealed class SkeletonBuilder
{
    private readonly List<BoneData> _bones = [];
    private readonly Dictionary<string, BoneData> _bonesByName = [];
    /// <summary>
    /// Position in this list is the slot's index and its draw order. Attachment stays null here
    /// when none was named, and Build fills it in.
    /// </summary>
    private readonly List<(string Name, BoneData Bone, string? Attachment, Color Color, bool StartEmpty)> _slots = [];
    private readonly Dictionary<string, int> _slotIndex = [];
    private readonly List<(string Skin, int Slot, Attachment Attachment)> _attachments = [];
    private readonly List<AnimationBuilder> _animations = [];
    private readonly List<RagdollBodyData> _ragdoll = [];

    public SkeletonBuilder(string name = "skeleton")
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public SkeletonBuilder Bone(
        string name,
        string? parent = null,
        float x = 0f,
        float y = 0f,
        float rotation = 0f,
        float scaleX = 1f,
        float scaleY = 1f,
        float length = 0f)
    {
        if (_bonesByName.ContainsKey(name))
        {
            throw new ArgumentException($"rig '{Name}': bone '{name}' is declared twice", nameof(name));
        }

        // Stays null for a root, because the null test short-circuits the lookup.
        BoneData? parentData = null;
        if (parent != null && !_bonesByName.TryGetValue(parent, out parentData))
        {
            throw new ArgumentException($"rig '{Name}': bone '{name}' names parent '{parent}' that is not declared before it", nameof(parent));
        }

        // Allows a single root. The first bone has to be it, since any parent name fails the
        // lookup above while no bones exist.
        if (parent == null && _bones.Count > 0)
        {
            throw new ArgumentException($"rig '{Name}': bone '{name}' has no parent but '{_bones[0].Name}' is already the root", nameof(parent));
        }

        // The count before adding is the new bone's index, so parents get lower indices than their
        // children. Skeleton relies on this when it links each bone to an already created parent.
        var bone = new BoneData(_bones.Count, name, parentData)
        {
            X = x,
            Y = y,
            Rotation = rotation,
            ScaleX = scaleX,
            ScaleY = scaleY,
            Length = length,
        };
        _bones.Add(bone);
        _bonesByName.Add(name, bone);
        return this;
    }

    /// <summary>
    /// Adds a slot on top of the ones before it. Without <paramref name="attachment"/> it shows the first
    /// attachment given to it in the default skin, unless <paramref name="startEmpty"/>.
    /// </summary>
    public SkeletonBuilder Slot(string name, string bone, string? attachment = null, Color? color = null, bool startEmpty = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_slotIndex.ContainsKey(name))
        {
            throw new ArgumentException($"rig '{Name}': slot '{name}' is declared twice", nameof(name));
        }

        if (!_bonesByName.TryGetValue(bone, out var boneData))
        {
            throw new ArgumentException($"rig '{Name}': slot '{name}' names bone '{bone}' that is not declared", nameof(bone));
        }

        // Must run before the slot is added, so that the count still equals the new slot's index.
        _slotIndex.Add(name, _slots.Count);
        _slots.Add((name, boneData, attachment, color ?? Color.White, startEmpty));
        return this;
    }

    /// <summary>Adds an attachment to a slot in a skin (the default skin when null).</summary>
    public SkeletonBuilder Attach(string slot, Attachment attachment, string? skin = null)
    {
        ArgumentNullException.ThrowIfNull(attachment);
        if (!_slotIndex.TryGetValue(slot, out var index))
        {
            throw new ArgumentException($"rig '{Name}': attachment '{attachment.Name}' is for slot '{slot}' that is not declared", nameof(slot));
        }

        // Only recorded here; the skin is created in Build, so a skin needs no declaration of its
        // own.
        _attachments.Add((skin ?? Skin.DefaultName, index, attachment));
        return this;
    }

    /// <summary>
    /// The rectangle turns about its own centre (x, y), not the bone's origin. With width 0.5, x
    /// 0.25 and no rotation it reaches from 0 to 0.5 along the bone.
    /// </summary>
    public SkeletonBuilder Rectangle(
        string slot,
        string name,
        float width,
        float height,
        Color fill,
        float x = 0f,
        float y = 0f,
        float rotation = 0f,
        float cornerRadius = 0f,
        Color? outline = null,
        float outlineWidth = 0f,
        string? skin = null) =>
        Attach(slot, ShapeAttachment.Rectangle(name, width, height, fill, x, y, rotation, cornerRadius, outline, outlineWidth), skin);

    /// <summary>
    /// The shape is created before Attach looks the slot up, so a radius that is not positive
    /// throws first, even for an unknown slot.
    /// </summary>
    public SkeletonBuilder Circle(
        string slot,
        string name,
        float radius,
        Color fill,
        float x = 0f,
        float y = 0f,
        Color? outline = null,
        float outlineWidth = 0f,
        string? skin = null) =>
        Attach(slot, ShapeAttachment.Circle(name, radius, fill, x, y, outline, outlineWidth), skin);

    /// <summary>
    /// Fewer than three points throw while the shape is created, before the slot is checked.
    /// </summary>
    public SkeletonBuilder Polygon(
        string slot,
        string name,
        Color fill,
        IReadOnlyList<Vector2> points,
        float cornerRadius = 0f,
        Color? outline = null,
        float outlineWidth = 0f,
        string? skin = null) =>
        Attach(slot, ShapeAttachment.Polygon(name, fill, points, cornerRadius, outline, outlineWidth), skin);

    /// <summary>
    /// The sprite may be null and be bound later by spriteName. Scale and tint are not offered here
    /// and keep the attachment's defaults of 1 and white.
    /// </summary>
    public SkeletonBuilder Region(
        string slot,
        string name,
        object? sprite,
        float width,
        float height,
        float x = 0f,
        float y = 0f,
        float rotation = 0f,
        string? spriteName = null,
        string? skin = null) =>
        Attach(slot, new RegionAttachment(name, sprite, width, height, x, y, rotation, spriteName: spriteName), skin);

    /// <summary>
    /// The callback runs at once, but the timelines are not built until Build, when the rig data
    /// exists.
    /// </summary>
    public SkeletonBuilder Animation(string name, Action<AnimationBuilder> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var builder = new AnimationBuilder(name);
        keys(builder);
        return Animation(builder);
    }

    public SkeletonBuilder Animation(AnimationBuilder animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        _animations.Add(animation);
        return this;
    }

    /// <summary>Describes the ragdoll body of a bone (used when the physics side makes the rig go limp).</summary>
    public SkeletonBuilder RagdollBody(
        string bone,
        RagdollShape shape,
        float radius,
        float mass,
        float length = 0f,
        float minAngle = -180f,
        float maxAngle = 180f)
    {
        // Only the bone name is checked here. Duplicate bodies and mass or radius that is not
        // positive are rejected by RagdollData's constructor during Build.
        if (!_bonesByName.ContainsKey(bone))
        {
            throw new ArgumentException($"rig '{Name}': ragdoll body names bone '{bone}' that is not declared", nameof(bone));
        }

        _ragdoll.Add(new RagdollBodyData(bone, shape, radius, mass) { Length = length, MinAngle = minAngle, MaxAngle = maxAngle });
        return this;
    }

    public SkeletonData Build()
    {
        if (_bones.Count == 0)
        {
            throw new ArgumentException($"rig '{Name}' has no bones");
        }

        // The default skin is created first, even with no attachments, so index 0 can be relied on
        // below.
        var skins = new List<Skin> { new(Skin.DefaultName) };
        foreach (var (skinName, slot, attachment) in _attachments)
        {
            // An attachment given the default skin's name explicitly also lands in skins[0], just
            // like one with a null skin.
            var skin = skins.Find(s => s.Name == skinName);
            if (skin == null)
            {
                skin = new Skin(skinName);
                skins.Add(skin);
            }

            skin.SetAttachment(slot, attachment);
        }

        var slots = new List<SlotData>(_slots.Count);
        for (var i = 0; i < _slots.Count; i++)
        {
            var (name, bone, attachment, color, startEmpty) = _slots[i];
            // An explicit name wins even with startEmpty, which only suppresses the automatic
            // choice. This runs after the skins are filled because it searches the default one.
            if (attachment == null && !startEmpty)
            {
                attachment = FirstAttachmentOf(skins[0], i);
            }

            slots.Add(new SlotData(i, name, bone) { AttachmentName = attachment, Color = color });
        }

        // Skip(1) leaves out the default skin, which is passed separately.
        var data = new SkeletonData(Name, _bones, slots, skins[0], skins.Skip(1), new RagdollData(_ragdoll));
        // Animations come last because each is built against the finished rig data.
        foreach (var animation in _animations)
        {
            data.AddAnimation(animation.Build(data));
        }

        return data;
    }

    /// <summary>
    /// Returns the first match in the order Entries yields, or null when the skin has nothing for
    /// the slot, which then starts empty.
    /// </summary>
    private static string? FirstAttachmentOf(Skin skin, int slotIndex)
    {
        foreach (var entry in skin.Entries)
        {
            if (entry.SlotIndex == slotIndex)
            {
                return entry.Attachment.Name;
            }
        }

        return null;
    }
}
