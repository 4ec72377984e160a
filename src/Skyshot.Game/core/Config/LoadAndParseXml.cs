using System.Globalization;
using System.Reflection;
using System.Xml;
using System.Xml.Linq;
using Skyshot.Platform;
using Skyshot.Platform.Assets;

namespace Skyshot.Game.Core.Config;

/// <summary>
/// Reads tables authored as XML: the document element's children named "config" are the records,
/// and each child element of a record sets the public field of the same name (32-bit integers parsed
/// as decimal, strings taken as they are, anything else left unset; an empty element leaves its field
/// unset). The bundler turns data/tables/*.xml into the encrypted bundle with this reader, and the game
/// can read the same text from the built-in resources "Config/&lt;name&gt;".
/// <para>Logged, not thrown: an empty text (<c>name + "数据为空"</c>, the result is null) and an element
/// naming no field (<c>name + "数据字段：" + tag + " 无对应"</c>, the record is still kept). Thrown as
/// <see cref="ConfigXmlException"/>: text that is not XML, a non-numeric integer field, a repeated key.</para>
/// </summary>
public static class LoadAndParseXml
{
    public const string ResourceFolder = "Config/";
    public const string RecordTag = "config";
    public const string KeyField = "Id";

    /// <summary>The table "Config/" + <paramref name="configName"/> of the built-in resources, keyed by its integer Id (−1 for a record without one).</summary>
    public static Dictionary<int, T>? LoadAndParseConfigData<T>(string configName)
        where T : class, new()
    {
        var asset = BuiltInResources.Load<TextAsset>(ResourceFolder + configName);
        return asset == null ? null : ParseConfigData<T>(configName, asset.Text);
    }

    /// <summary>The records of <paramref name="text"/> keyed by their integer Id, or null (logged) when the text is empty.</summary>
    /// <param name="unknownField">Told of each element that names no field, besides the logged error (the bundler fails on it).</param>
    public static Dictionary<int, T>? ParseConfigData<T>(string configName, string? text, Action<ConfigXmlException>? unknownField = null)
        where T : class, new()
    {
        var rows = ReadRows<T>(configName, text, unknownField);
        if (rows == null)
        {
            return null;
        }

        var dic = new Dictionary<int, T>();
        foreach (var row in rows)
        {
            if (!dic.TryAdd(row.IntKey, row.Record))
            {
                throw new ConfigXmlException(configName, row.Row, KeyField, row.Line, $"the key {row.IntKey} is used by an earlier record");
            }
        }

        return dic;
    }

    /// <summary>
    /// The records of a table whose key is a string field "Id" (the "language" table), keyed by that
    /// text. A record without an Id, or with one used before, is refused.
    /// </summary>
    public static Dictionary<string, T>? ParseStringKeyedConfigData<T>(string configName, string? text, Action<ConfigXmlException>? unknownField = null)
        where T : class, new()
    {
        var rows = ReadRows<T>(configName, text, unknownField);
        if (rows == null)
        {
            return null;
        }

        var dic = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            if (string.IsNullOrEmpty(row.IdText))
            {
                throw new ConfigXmlException(configName, row.Row, KeyField, row.Line, "the record has no key");
            }

            if (!dic.TryAdd(row.IdText, row.Record))
            {
                throw new ConfigXmlException(configName, row.Row, KeyField, row.Line, $"the key \"{row.IdText}\" is used by an earlier record");
            }
        }

        return dic;
    }

    private static List<ConfigXmlRow<T>>? ReadRows<T>(string configName, string? text, Action<ConfigXmlException>? unknownField)
        where T : class, new()
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Error(configName + "数据为空");
            return null;
        }

        XDocument document;
        try
        {
            document = XDocument.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException ex)
        {
            throw new ConfigXmlException(configName, 0, null, ex.LineNumber, $"the text is not well-formed XML: {ex.Message}", ex);
        }

        var fields = FieldsOf<T>();
        var rows = new List<ConfigXmlRow<T>>();
        var rowNumber = 0;
        foreach (var element in document.Root?.Elements() ?? [])
        {
            if (element.Name.LocalName != RecordTag)
            {
                continue;
            }

            rowNumber++;
            rows.Add(ReadRecord<T>(configName, element, rowNumber, fields, unknownField));
        }

        return rows;
    }

    private static ConfigXmlRow<T> ReadRecord<T>(
        string configName, XElement element, int row, IReadOnlyDictionary<string, FieldInfo> fields, Action<ConfigXmlException>? unknownField)
        where T : class, new()
    {
        var record = new T();
        var key = -1;
        string? idText = null;
        foreach (var child in element.Elements())
        {
            var tag = child.Name.LocalName;
            if (!fields.TryGetValue(tag, out var field))
            {
                Log.Error(configName + "数据字段：" + tag + " 无对应");
                unknownField?.Invoke(new ConfigXmlException(configName, row, tag, LineOf(child), "the record class has no field of this name"));
                continue;
            }

            var value = child.Value;
            if (string.IsNullOrEmpty(value))
            {
                continue;
            }

            if (field.FieldType == typeof(int))
            {
                if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                {
                    throw new ConfigXmlException(configName, row, tag, LineOf(child), $"\"{value}\" is not a whole number");
                }

                field.SetValue(record, number);
                if (tag == KeyField)
                {
                    key = number;
                    idText = value;
                }
            }
            else if (field.FieldType == typeof(string))
            {
                field.SetValue(record, value);
                if (tag == KeyField)
                {
                    idText = value;
                }
            }
        }

        return new ConfigXmlRow<T>(record, row, LineOf(element), key, idText);
    }

    private static int LineOf(XElement element) => element is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;

    private static IReadOnlyDictionary<string, FieldInfo> FieldsOf<T>() =>
        typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsInitOnly)
            .ToDictionary(f => f.Name, StringComparer.Ordinal);
}
