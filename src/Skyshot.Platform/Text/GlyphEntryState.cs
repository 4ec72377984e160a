/*
 * Tracks a cached glyph's lookup; a zeroed entry reads as NotLoaded.
 */
namespace Skyshot.Platform.Text;

internal enum GlyphEntryState : byte
{
    NotLoaded,
    Present,
    Missing,
}
