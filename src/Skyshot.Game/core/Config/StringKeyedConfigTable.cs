namespace Skyshot.Game.Core.Config;

/// <summary>A table whose records are keyed by a text Id (the "language" table).</summary>
public sealed class StringKeyedConfigTable<TSave, TRecord>(string name, Func<TSave, Dictionary<string, TRecord>> getDic, Action<TSave, Dictionary<string, TRecord>> setDic)
    : KeyedConfigTable<TSave, string, TRecord>(name, getDic, setDic)
    where TSave : class, new()
    where TRecord : class, new()
{
    protected override Dictionary<string, TRecord> ParseRecords(string xml, Action<ConfigXmlException>? unknownField) =>
        LoadAndParseXml.ParseStringKeyedConfigData<TRecord>(Name, xml, unknownField) ?? new Dictionary<string, TRecord>(StringComparer.Ordinal);
}
