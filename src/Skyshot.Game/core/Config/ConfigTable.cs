using Skyshot.Platform.Codecs;

namespace Skyshot.Game.Core.Config;

/// <summary>
/// One entry of the table catalogue: a table's name and container class, how its authored XML
/// becomes the container, and its stored form.
/// </summary>
public abstract class ConfigTable
{
    protected ConfigTable(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The asset name in the bundle and the file name (without ".xml") of the authored table.</summary>
    public string Name { get; }

    public abstract Type ContainerType { get; }

    /// <summary>The container holding the records of <paramref name="xml"/>; an empty text gives an empty table.</summary>
    public abstract object ParseXml(string xml, Action<ConfigXmlException>? unknownField = null);

    public abstract int CountRecords(object container);

    /// <summary>The stored form of <paramref name="container"/>.</summary>
    public abstract byte[] Encode(object container, EncryptedRecordCodec codec);

    /// <summary>The container stored as <paramref name="bytes"/>; a fault is a <see cref="NrbfFormatException"/>.</summary>
    public abstract object Decode(byte[] bytes, EncryptedRecordCodec codec);

    /// <summary>Reads the table from the open config bundle (<see cref="ConfigDataManager.LoadData{T}"/>).</summary>
    public abstract object Load();

    public override string ToString() => Name;
}
