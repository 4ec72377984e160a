using Skyshot.Platform.Codecs;

namespace Skyshot.Game.Core.Config;

/// <summary>A table whose records are keyed by their integer Id.</summary>
public sealed class IntKeyedConfigTable<TSave, TRecord> : ConfigTable
    where TSave : class, new()
    where TRecord : class, new()
{
    private readonly Func<TSave, Dictionary<int, TRecord>> _getDic;
    private readonly Action<TSave, Dictionary<int, TRecord>> _setDic;

    public IntKeyedConfigTable(string name, Func<TSave, Dictionary<int, TRecord>> getDic, Action<TSave, Dictionary<int, TRecord>> setDic)
        : base(name)
    {
        _getDic = getDic;
        _setDic = setDic;
    }

    public override Type ContainerType => typeof(TSave);

    public override object ParseXml(string xml, Action<ConfigXmlException>? unknownField = null)
    {
        var save = new TSave();
        _setDic(save, LoadAndParseXml.ParseConfigData<TRecord>(Name, xml, unknownField) ?? []);
        return save;
    }

    public override int CountRecords(object container) => _getDic((TSave)container).Count;

    public override byte[] Encode(object container, EncryptedRecordCodec codec) => codec.Encode((TSave)container);

    public override object Decode(byte[] bytes, EncryptedRecordCodec codec) => codec.Decode<TSave>(bytes);

    public override object Load() => ConfigDataManager.LoadData<TSave>(Name);
}
