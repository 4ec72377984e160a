using Skyshot.Platform.Codecs;

namespace Skyshot.Game.Core.Config;

/// <summary>A table whose container holds one dictionary <c>Dic</c> from a record key to the record.</summary>
public abstract class KeyedConfigTable<TSave, TKey, TRecord> : ConfigTable
    where TSave : class, new()
    where TKey : notnull
    where TRecord : class, new()
{
    private readonly Func<TSave, Dictionary<TKey, TRecord>> _getDic;
    private readonly Action<TSave, Dictionary<TKey, TRecord>> _setDic;

    protected KeyedConfigTable(string name, Func<TSave, Dictionary<TKey, TRecord>> getDic, Action<TSave, Dictionary<TKey, TRecord>> setDic)
        : base(name)
    {
        _getDic = getDic;
        _setDic = setDic;
    }

    public override Type ContainerType => typeof(TSave);

    public override object ParseXml(string xml, Action<ConfigXmlException>? unknownField = null)
    {
        var save = new TSave();
        _setDic(save, ParseRecords(xml, unknownField));
        return save;
    }

    public override int CountRecords(object container) => _getDic((TSave)container).Count;

    public override byte[] Encode(object container, EncryptedRecordCodec codec) => codec.Encode((TSave)container);

    public override object Decode(byte[] bytes, EncryptedRecordCodec codec) => codec.Decode<TSave>(bytes);

    public override object Load() => ConfigDataManager.LoadData<TSave>(Name);

    /// <summary>The records of the authored XML, keyed as the container stores them; an empty text gives none.</summary>
    protected abstract Dictionary<TKey, TRecord> ParseRecords(string xml, Action<ConfigXmlException>? unknownField);
}
