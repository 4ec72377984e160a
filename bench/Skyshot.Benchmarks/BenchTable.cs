/*
 * Holds rows by integer key for the codec benchmark's round trips.
 */
namespace Skyshot.Benchmarks;

[Serializable]
public sealed class BenchTable
{
    public Dictionary<int, BenchTableRow>? Dic;
}
