/*
 * Walks an expected and an actual object graph in step and fails at the first difference, naming
 * the path to it, such as root.Children[2].Name. Compare settles nulls, types and plain values
 * first, then looks the object up among those already met, and only then descends into entries,
 * items or fields. The map of met objects is created by Equivalent and passed through the whole
 * recursion; it checks sharing and also ends cycles.
 */
using System.Collections;
using System.Reflection;

namespace Skyshot.Platform.Tests.Codecs;

/// <summary>
/// Compares two object graphs member by member: same classes, same field values, same list and
/// dictionary contents in the same order, DateTime by ticks and kind, floats bit for bit, and the
/// same sharing (an object met twice on one side is met twice on the other).
/// </summary>
public static class GraphAssert
{
    /// <summary>
    /// The map is keyed by reference, so two distinct objects that happen to be equal are tracked
    /// apart.
    /// </summary>
    public static void Equivalent(object? expected, object? actual) =>
        Compare(expected, actual, "root", new Dictionary<object, object>(ReferenceEqualityComparer.Instance));

    private static void Compare(object? expected, object? actual, string path, Dictionary<object, object> pairs)
    {
        // Past this block both sides are non-null, which the GetType calls below depend on.
        if (expected is null || actual is null)
        {
            if (expected is not null || actual is not null)
            {
                Assert.Fail($"{path}: expected {Show(expected)}, found {Show(actual)}");
            }

            return;
        }

        if (expected.GetType() != actual.GetType())
        {
            Assert.Fail($"{path}: expected a {expected.GetType().Name}, found a {actual.GetType().Name}");
        }

        switch (expected)
        {
            // DateTime.Equals looks only at the ticks, so the kind needs a check of its own.
            case DateTime date:
                var other = (DateTime)actual;
                if (date.Ticks != other.Ticks || date.Kind != other.Kind)
                {
                    Assert.Fail($"{path}: expected {date:O} ({date.Kind}), found {other:O} ({other.Kind})");
                }

                return;
            // Comparing bits tells 0 from -0, which == treats as equal, and lets a NaN match
            // itself, which == does not.
            case float single:
                Same(BitConverter.SingleToInt32Bits(single) == BitConverter.SingleToInt32Bits((float)actual), expected, actual, path);
                return;
            case double number:
                Same(BitConverter.DoubleToInt64Bits(number) == BitConverter.DoubleToInt64Bits((double)actual), expected, actual, path);
                return;
            // Plain values must return before the reference map: reflection boxes value types anew
            // on each read, so their identity means nothing. Strings are compared by content only.
            case string or Enum or TimeSpan or decimal:
            case var _ when expected.GetType().IsPrimitive:
                Same(expected.Equals(actual), expected, actual, path);
                return;
        }

        if (pairs.TryGetValue(expected, out var seen))
        {
            if (!ReferenceEquals(seen, actual))
            {
                Assert.Fail($"{path}: expected the object met before, found another one");
            }

            return;
        }

        // Added before descending, so a reference that leads back here finds the pair and stops
        // instead of recursing forever.
        pairs.Add(expected, actual);
        // Collections are compared by content, which keeps internals such as spare capacity out of
        // the result. Arrays take the IList branch.
        switch (expected)
        {
            case IDictionary dictionary:
                CompareSequences(Entries(dictionary), Entries((IDictionary)actual), path, pairs);
                return;
            case IList list:
                CompareSequences(list.Cast<object?>().ToList(), ((IList)actual).Cast<object?>().ToList(), path, pairs);
                return;
        }

        // NonSerialized fields are compared too. Inherited public and protected fields are
        // included, but reflection does not return the private fields of a base class.
        foreach (var field in expected.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            Compare(field.GetValue(expected), field.GetValue(actual), $"{path}.{field.Name}", pairs);
        }
    }

    private static void CompareSequences(List<object?> expected, List<object?> actual, string path, Dictionary<object, object> pairs)
    {
        if (expected.Count != actual.Count)
        {
            Assert.Fail($"{path}: expected {expected.Count} elements, found {actual.Count}");
        }

        for (var i = 0; i < expected.Count; i++)
        {
            Compare(expected[i], actual[i], $"{path}[{i}]", pairs);
        }
    }

    /// <summary>
    /// Flattens entries to key, value, key, value in enumeration order, so the path index [3] means
    /// the value of the second entry.
    /// </summary>
    private static List<object?> Entries(IDictionary dictionary)
    {
        var entries = new List<object?>();
        foreach (DictionaryEntry entry in dictionary)
        {
            entries.Add(entry.Key);
            entries.Add(entry.Value);
        }

        return entries;
    }

    private static void Same(bool same, object expected, object actual, string path)
    {
        if (!same)
        {
            Assert.Fail($"{path}: expected {Show(expected)}, found {Show(actual)}");
        }
    }

    /// <summary>
    /// Strings are quoted so that the text null can be told from a null reference.
    /// </summary>
    private static string Show(object? value) => value switch
    {
        null => "null",
        string text => $"\"{text}\"",
        _ => value.ToString() ?? value.GetType().Name,
    };
}
