/*
 * Pairs an attachment with its slot index; Skin replaces entries whole.
 */
namespace Skyshot.Platform.Animation;

public readonly record struct SkinEntry(int SlotIndex, Attachment Attachment);
