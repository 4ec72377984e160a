/*
 * Holds a checked rig that many skeletons can share. The constructor copies the bones and slots,
 * builds the name lookups and refuses parts that do not belong together, so a rig that exists has
 * unique names and matching indexes. Clips come later through AddAnimation, which tests each
 * timeline against the finished rig. ResolveSprites then writes sprite objects into the region
 * attachments held by the skins. Bones and slots stay fixed after construction, while clips and
 * sprites can still change.
 */
namespace Skyshot.Platform.Animation;

/// <summary>
/// A rig shared by every instance of a hero: the bone tree (parents before children), the slots in draw
/// order, the skins and the animations. Build it with <see cref="SkeletonBuilder"/> or read it with
/// <see cref="SkeletonJson"/>.
/// </summary>
public sealed class SkeletonData
{
    public static readonly SkeletonData Empty = new("empty", [], [], new Skin(Skin.DefaultName));

    /// <summary>
    /// Position i holds the bone or slot whose Index is i, which lets an Index be used directly as
    /// an array position.
    /// </summary>
    private readonly BoneData[] _bones;
    private readonly SlotData[] _slots;
    private readonly List<Skin> _skins = [];
    private readonly List<Animation> _animations = [];
    /// <summary>
    /// The lookups hold the same objects as the lists above, so both must be filled together.
    /// </summary>
    private readonly Dictionary<string, BoneData> _bonesByName = [];
    private readonly Dictionary<string, SlotData> _slotsByName = [];
    private readonly Dictionary<string, Animation> _animationsByName = [];

    public SkeletonData(
        string name,
        IEnumerable<BoneData> bones,
        IEnumerable<SlotData> slots,
        Skin defaultSkin,
        IEnumerable<Skin>? skins = null,
        RagdollData? ragdoll = null)
    {
        ArgumentNullException.ThrowIfNull(defaultSkin);
        Name = name;
        // Copying means later changes to the caller's collections do not reach the rig.
        _bones = [.. bones];
        _slots = [.. slots];
        DefaultSkin = defaultSkin;
        Ragdoll = ragdoll ?? RagdollData.None;

        for (var i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            // A bone with Index 2 found at position 1 is refused, because the parent check below
            // finds bones by Index.
            if (bone.Index != i)
            {
                throw new ArgumentException($"bone '{bone.Name}' has index {bone.Index} but sits at {i}", nameof(bones));
            }

            // Comparing references rather than names also catches a parent from another rig that
            // has the same name and index.
            if (bone.Parent != null && !ReferenceEquals(_bones[bone.Parent.Index], bone.Parent))
            {
                throw new ArgumentException($"bone '{bone.Name}' has a parent from another rig", nameof(bones));
            }

            if (!_bonesByName.TryAdd(bone.Name, bone))
            {
                throw new ArgumentException($"two bones are named '{bone.Name}'", nameof(bones));
            }
        }

        for (var i = 0; i < _slots.Length; i++)
        {
            var slot = _slots[i];
            if (slot.Index != i)
            {
                throw new ArgumentException($"slot '{slot.Name}' has index {slot.Index} but sits at {i}", nameof(slots));
            }

            // The name lookup alone would accept a bone of the same name from another rig, so the
            // object must match too.
            if (!_bonesByName.TryGetValue(slot.Bone.Name, out var bone) || !ReferenceEquals(bone, slot.Bone))
            {
                throw new ArgumentException($"slot '{slot.Name}' hangs on a bone of another rig", nameof(slots));
            }

            if (!_slotsByName.TryAdd(slot.Name, slot))
            {
                throw new ArgumentException($"two slots are named '{slot.Name}'", nameof(slots));
            }
        }

        // The default skin goes in first, so the duplicate test below also refuses a further skin
        // that takes its name.
        _skins.Add(defaultSkin);
        foreach (var skin in skins ?? [])
        {
            if (FindSkin(skin.Name) != null)
            {
                throw new ArgumentException($"two skins are named '{skin.Name}'", nameof(skins));
            }

            _skins.Add(skin);
        }

        // This runs once all skins are merged, so the default skin is checked as well. With 3
        // slots, indexes 0 to 2 pass.
        foreach (var skin in _skins)
        {
            foreach (var entry in skin.Entries)
            {
                if (entry.SlotIndex < 0 || entry.SlotIndex >= _slots.Length)
                {
                    throw new ArgumentException($"skin '{skin.Name}' uses slot index {entry.SlotIndex} that does not exist", nameof(skins));
                }
            }
        }

        foreach (var body in Ragdoll.Bodies)
        {
            if (!_bonesByName.ContainsKey(body.BoneName))
            {
                throw new ArgumentException($"ragdoll body names bone '{body.BoneName}' that does not exist", nameof(ragdoll));
            }
        }
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones => _bones;

    public IReadOnlyList<SlotData> Slots => _slots;

    public Skin DefaultSkin { get; }

    /// <summary>All skins, the default one first.</summary>
    public IReadOnlyList<Skin> Skins => _skins;

    public IReadOnlyList<Animation> Animations => _animations;

    public RagdollData Ragdoll { get; }

    /// <summary>
    /// Matching is exact and case-sensitive. An unknown name gives null, but a null name makes the
    /// dictionary throw.
    /// </summary>
    public BoneData? FindBone(string name) => _bonesByName.GetValueOrDefault(name);

    public SlotData? FindSlot(string name) => _slotsByName.GetValueOrDefault(name);

    public Animation? FindAnimation(string name) => _animationsByName.GetValueOrDefault(name);

    public Skin? FindSkin(string name)
    {
        foreach (var skin in _skins)
        {
            if (skin.Name == name)
            {
                return skin;
            }
        }

        return null;
    }

    /// <summary>Adds a clip made for this rig; its timelines must drive bones and slots that exist here.</summary>
    public void AddAnimation(Animation animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        // Empty is a single static instance, so a clip added to it would appear for all of its
        // users.
        if (ReferenceEquals(this, Empty))
        {
            throw new InvalidOperationException("the shared empty rig takes no animations");
        }

        // All timelines are tested before anything is stored, so a refused clip leaves the rig
        // unchanged.
        foreach (var timeline in animation.Timelines)
        {
            if (!timeline.Fits(this))
            {
                throw new ArgumentException($"animation '{animation.Name}' drives a bone or slot this rig does not have", nameof(animation));
            }
        }

        // The dictionary is tried first, so a duplicate name throws before the list grows and the
        // two stay in step.
        if (!_animationsByName.TryAdd(animation.Name, animation))
        {
            throw new ArgumentException($"rig '{Name}' already has an animation '{animation.Name}'", nameof(animation));
        }

        _animations.Add(animation);
    }

    /// <summary>
    /// Binds the renderer's sprites to every region attachment, by sprite name (or attachment name when the
    /// region has none). Regions the resolver returns null for keep their current sprite.
    /// </summary>
    public void ResolveSprites(Func<string, object?> resolve)
    {
        ArgumentNullException.ThrowIfNull(resolve);
        foreach (var skin in _skins)
        {
            foreach (var entry in skin.Entries)
            {
                // The sprite is stored on the attachment itself, so everything that draws from
                // this rig sees the new one.
                if (entry.Attachment is RegionAttachment region && resolve(region.SpriteName ?? region.Name) is { } sprite)
                {
                    region.Sprite = sprite;
                }
            }
        }
    }

    public override string ToString() => Name;
}
