/*
 * Models a save that mixes nested records, primitives, an enum and collections. Rival and Friends
 * can hold the same ProfileRecord, which tests that shared identity survives.
 */
namespace Skyshot.Platform.NrbfReferenceTests.Fixtures;

[Serializable]
public sealed class PlayerRecord
{
    public CurrencyRecord? CurrencyData;
    public ProfileRecord? InfoData;
    public ProfileRecord? Rival;
    public bool IsBuyFirstRecharge;
    public bool IsFirstGetIn;
    public DateTime Time;
    public int goldNum;
    public float OnLineTime;
    public Language Language;
    public List<ProfileRecord>? Friends;
    public Dictionary<int, int>? LevelStars;
}
