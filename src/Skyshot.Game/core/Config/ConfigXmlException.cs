namespace Skyshot.Game.Core.Config;

/// <summary>
/// An authored table that cannot be read: the message names the table, the record (its position
/// among the table's "config" elements, from 1), the field and the line of the XML text.
/// </summary>
public sealed class ConfigXmlException : FormatException
{
    public ConfigXmlException(string configName, int row, string? field, int line, string problem, Exception? inner = null)
        : base(Describe(configName, row, field, line, problem), inner)
    {
        ConfigName = configName;
        Row = row;
        Field = field;
        Line = line;
        Problem = problem;
    }

    public string ConfigName { get; }

    /// <summary>The record's position from 1, or 0 when the text as a whole is at fault.</summary>
    public int Row { get; }

    public string? Field { get; }

    /// <summary>The line of the XML text, from 1, or 0 when unknown.</summary>
    public int Line { get; }

    public string Problem { get; }

    private static string Describe(string configName, int row, string? field, int line, string problem)
    {
        var where = row > 0 ? $"table \"{configName}\", row {row}" : $"table \"{configName}\"";
        if (field != null)
        {
            where += $", field \"{field}\"";
        }

        if (line > 0)
        {
            where += $" (line {line})";
        }

        return $"{where}: {problem}";
    }
}
