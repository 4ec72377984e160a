namespace Skyshot.Platform.Animation;

/// <summary>Shows the named attachment in a slot from <see cref="Time"/> on; a null name empties the slot.</summary>
public readonly record struct AttachmentKeyframe(float Time, string? AttachmentName);
