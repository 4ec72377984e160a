/*
 * Hands out a shared string for a sprite name given as a span, so a repeated name costs a lookup
 * instead of an allocation, with lookup and insert under one lock.
 */
namespace Skyshot.Platform.Text;

/// <summary>One string per sprite name, so laying out the same text again allocates no names.</summary>
internal static class SpriteNamePool
{
    /// <summary>
    /// Caps the memory held; once full, an unpooled name gets a new string on every call.
    /// </summary>
    private const int MaxNames = 4096;
    private static readonly object Gate = new();
    private static readonly HashSet<string> Names = new(StringComparer.Ordinal);
    private static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> BySpan =
        Names.GetAlternateLookup<ReadOnlySpan<char>>();

    public static string Get(ReadOnlySpan<char> name)
    {
        lock (Gate)
        {
            if (BySpan.TryGetValue(name, out var pooled))
            {
                return pooled;
            }

            var created = name.ToString();
            if (Names.Count < MaxNames)
            {
                Names.Add(created);
            }

            return created;
        }
    }
}
