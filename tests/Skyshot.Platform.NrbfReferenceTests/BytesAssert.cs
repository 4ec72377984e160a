/*
 * Finds the first byte where two arrays differ and fails the running test with a hex excerpt of
 * both around that offset.
 */
namespace Skyshot.Platform.NrbfReferenceTests;

internal static class BytesAssert
{
    /// <summary>Equal bytes, or a failure that shows where the two streams part.</summary>
    public static void Same(byte[] expected, byte[] actual)
    {
        var length = Math.Min(expected.Length, actual.Length);
        var offset = 0;
        while (offset < length && expected[offset] == actual[offset])
        {
            offset++;
        }

        // An equal prefix is not enough: lengths 10 and 12 stop at offset 10, which matches only
        // one of them.
        if (offset == expected.Length && offset == actual.Length)
        {
            return;
        }

        // Starts up to 24 bytes early for context; a split at byte 100 shows bytes 76 to 139 where
        // both arrays reach that far.
        var from = Math.Max(0, offset - 24);
        Assert.Fail(
            $"The streams part at byte {offset} (lengths {expected.Length} and {actual.Length}).\n" +
            $"reference: {Window(expected, from)}\nours:      {Window(actual, from)}");
    }

    private static string Window(byte[] bytes, int from) =>
        Convert.ToHexString(bytes, from, Math.Max(0, Math.Min(64, bytes.Length - from)));
}
