/*
 * Holds plain counters and one nullable list, nested inside PlayerRecord.
 */
namespace Skyshot.Platform.NrbfReferenceTests.Fixtures;

[Serializable]
public sealed class CurrencyRecord
{
    public int Gold;
    public int Diamond;
    public int Money;
    public List<int>? RewardGotList;
}
