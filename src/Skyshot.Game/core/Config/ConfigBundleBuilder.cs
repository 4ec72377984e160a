using Skyshot.Platform.Assets;
using Skyshot.Platform.Codecs;

namespace Skyshot.Game.Core.Config;

/// <summary>
/// Turns the authored tables (data/tables/&lt;name&gt;.xml, one per table of the
/// <see cref="ConfigTableCatalog"/>) into the config bundle: each table read with the XML reader,
/// encrypted with the config key and added as the entry of its name, in catalogue order. Every problem
/// is collected with its file and line; a bundle is only made when there are none.
/// </summary>
public sealed class ConfigBundleBuilder
{
    private readonly Dictionary<string, object> _tables = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
    private readonly List<ConfigBuildProblem> _problems = [];

    public IReadOnlyList<ConfigBuildProblem> Problems => _problems;

    /// <summary>The containers read so far, by table name.</summary>
    public IReadOnlyDictionary<string, object> Tables => _tables;

    /// <summary>Reads every "*.xml" of <paramref name="folder"/>.</summary>
    public static ConfigBundleBuilder FromFolder(string folder)
    {
        var builder = new ConfigBundleBuilder();
        if (!Directory.Exists(folder))
        {
            builder.Report(folder, 0, "the table folder does not exist");
            return builder;
        }

        foreach (var path in Directory.EnumerateFiles(folder, "*.xml").Order(StringComparer.Ordinal))
        {
            builder.AddTable(Path.GetFileNameWithoutExtension(path), path, File.ReadAllText(path));
        }

        return builder;
    }

    /// <summary>The container of table <paramref name="name"/>, once read.</summary>
    public T? Get<T>(string name)
        where T : class =>
        _tables.TryGetValue(name, out var table) ? table as T : null;

    /// <summary>The file table <paramref name="name"/> was read from.</summary>
    public string FileOf(string name) => _files.TryGetValue(name, out var file) ? file : name + ".xml";

    public void Report(string file, int line, string message) => _problems.Add(new ConfigBuildProblem(file, line, message));

    public void AddTable(string name, string sourcePath, string xml)
    {
        var table = ConfigTableCatalog.Find(name);
        if (table == null)
        {
            Report(sourcePath, 0, $"no table \"{name}\" is known to the game; add its records to the table catalogue or remove the file");
            return;
        }

        if (_tables.ContainsKey(name))
        {
            Report(sourcePath, 0, $"the table \"{name}\" was given twice");
            return;
        }

        _files[name] = sourcePath;
        if (string.IsNullOrWhiteSpace(xml))
        {
            Report(sourcePath, 0, $"the table \"{name}\" is empty");
            return;
        }

        try
        {
            _tables[name] = table.ParseXml(xml, unknown => Report(sourcePath, unknown.Line, unknown.Message));
        }
        catch (ConfigXmlException ex)
        {
            Report(sourcePath, ex.Line, ex.Message);
        }
    }

    /// <summary>The bundle bytes, or null when a table is missing or any problem was found.</summary>
    public byte[]? Build(EncryptedRecordCodec codec)
    {
        foreach (var table in ConfigTableCatalog.All)
        {
            if (!_files.ContainsKey(table.Name))
            {
                Report(table.Name + ".xml", 0, $"the table \"{table.Name}\" is missing");
            }
        }

        if (_problems.Count > 0)
        {
            return null;
        }

        var writer = new BundleFileWriter();
        foreach (var table in ConfigTableCatalog.All)
        {
            writer.Add(table.Name, table.Encode(_tables[table.Name], codec));
        }

        return writer.ToArray();
    }
}
