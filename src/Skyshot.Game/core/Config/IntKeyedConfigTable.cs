/*
 * Supplies the integer-keyed parsing step; the base class wraps, encodes and loads the result.
 */
namespace Skyshot.Game.Core.Config;

/// <summary>A table whose records are keyed by their integer Id.</summary>
public sealed class IntKeyedConfigTable<TSave, TRecord>(string name, Func<TSave, Dictionary<int, TRecord>> getDic, Action<TSave, Dictionary<int, TRecord>> setDic)
    : KeyedConfigTable<TSave, int, TRecord>(name, getDic, setDic)
    where TSave : class, new()
    where TRecord : class, new()
{
    /// <summary>
    /// A record without an Id gets key -1, so a second one throws as a repeated key.
    /// </summary>
    protected override Dictionary<int, TRecord> ParseRecords(string xml, Action<ConfigXmlException>? unknownField) =>
        LoadAndParseXml.ParseConfigData<TRecord>(Name, xml, unknownField) ?? [];
}
