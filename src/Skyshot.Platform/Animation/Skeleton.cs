namespace Skyshot.Platform.Animation;

/// <summary>
/// One posed instance of a rig. Animations write the bones' local poses; <see cref="UpdateWorldTransform"/>
/// then works out where every bone lies in skeleton space.
/// </summary>
public sealed class Skeleton : ICloneOnInstantiate
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;

    public Skeleton(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        _bones = new Bone[data.Bones.Count];
        for (var i = 0; i < _bones.Length; i++)
        {
            var boneData = data.Bones[i];
            _bones[i] = new Bone(boneData, this, boneData.Parent == null ? null : _bones[boneData.Parent.Index]);
        }

        _slots = new Slot[data.Slots.Count];
        for (var i = 0; i < _slots.Length; i++)
        {
            var slotData = data.Slots[i];
            _slots[i] = new Slot(slotData, this, _bones[slotData.Bone.Index]);
        }

        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    /// <summary>Bones with every parent before its children.</summary>
    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>Slots in draw order, back to front.</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    public Bone? RootBone => _bones.Length > 0 ? _bones[0] : null;

    /// <summary>The skin looked up before the default skin; null uses the default skin only.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Tint of the whole rig; its alpha fades the hero (shadow, death).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Scale applied at the root; -1 mirrors left to right (a hero facing left).</summary>
    public float ScaleX { get; set; } = 1f;

    /// <summary>Scale applied at the root; -1 flips upside down.</summary>
    public float ScaleY { get; set; } = 1f;

    public Bone? FindBone(string name)
    {
        var data = Data.FindBone(name);
        return data == null ? null : _bones[data.Index];
    }

    public Slot? FindSlot(string name)
    {
        var data = Data.FindSlot(name);
        return data == null ? null : _slots[data.Index];
    }

    /// <summary>Looks an attachment up in the current skin, then in the default skin.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin.GetAttachment(slotIndex, name);

    /// <summary>Shows the named attachment in a slot, or empties it for a null name. False (and a warning) when either is unknown.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot == null)
        {
            Log.Warning($"skeleton '{Data.Name}' has no slot '{slotName}'");
            return false;
        }

        if (attachmentName == null)
        {
            slot.Attachment = null;
            return true;
        }

        var attachment = GetAttachment(slot.Data.Index, attachmentName);
        if (attachment == null)
        {
            Log.Warning($"skeleton '{Data.Name}' has no attachment '{attachmentName}' for slot '{slotName}'");
            return false;
        }

        slot.Attachment = attachment;
        return true;
    }

    /// <summary>Switches skin; slots keep showing attachments of the same name from the new skin where it has them.</summary>
    public bool SetSkin(string? skinName)
    {
        if (skinName == null)
        {
            SetSkin((Skin?)null);
            return true;
        }

        var skin = Data.FindSkin(skinName);
        if (skin == null)
        {
            Log.Warning($"skeleton '{Data.Name}' has no skin '{skinName}'");
            return false;
        }

        SetSkin(skin);
        return true;
    }

    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        foreach (var slot in _slots)
        {
            if (slot.Attachment != null && GetAttachment(slot.Data.Index, slot.Attachment.Name) is { } replacement)
            {
                slot.Attachment = replacement;
            }
        }
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in _bones)
        {
            bone.SetToSetupPose();
        }
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var slot in _slots)
        {
            slot.SetToSetupPose();
        }
    }

    /// <summary>Recomputes every bone's skeleton-space transform from the local poses.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in _bones)
        {
            bone.UpdateWorldTransform(ScaleX, ScaleY);
        }
    }

    public object CloneForInstantiate(CloneMap map)
    {
        var copy = new Skeleton(Data);
        copy.CopyPoseFrom(this);
        return copy;
    }

    /// <summary>Takes the pose, tints, skin and scale of <paramref name="source"/>, a skeleton of the same rig.</summary>
    public void CopyPoseFrom(Skeleton source)
    {
        if (!ReferenceEquals(source.Data, Data))
        {
            throw new ArgumentException($"a skeleton of '{Data.Name}' cannot take the pose of '{source.Data.Name}'", nameof(source));
        }

        Color = source.Color;
        ScaleX = source.ScaleX;
        ScaleY = source.ScaleY;
        Skin = source.Skin;
        for (var i = 0; i < _bones.Length; i++)
        {
            _bones[i].CopyPoseFrom(source._bones[i]);
        }

        for (var i = 0; i < _slots.Length; i++)
        {
            _slots[i].Color = source._slots[i].Color;
            _slots[i].Attachment = source._slots[i].Attachment;
        }
    }
}
