using System.Text;

namespace Skyshot.Platform;

/// <summary>
/// Appends log lines to a file, flushing each line so a crash keeps what led up to it. A file that has
/// grown past <see cref="MaxBytes"/> is moved aside as "NAME.1" (the older ones to ".2" and ".3", the
/// oldest dropped), so the log keeps the current file and the last three before it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 10L * 1024 * 1024;
    public const int KeptFiles = 3;

    private StreamWriter _writer;
    private long _length;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        FilePath = path;
        MaxBytes = maxBytes;
        _writer = Open();
    }

    public string FilePath { get; }

    public long MaxBytes { get; }

    /// <summary>The name of the <paramref name="age"/>-th older file (1 is the newest of them).</summary>
    public static string OlderPath(string path, int age) => path + "." + age.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Write(LogLevel level, string message)
    {
        lock (this)
        {
            var line = LogFormat.Line(level, message);
            if (_length > 0 && _length + line.Length + 1 > MaxBytes)
            {
                Rotate();
            }

            _writer.WriteLine(line);
            _length += Encoding.UTF8.GetByteCount(line) + _writer.NewLine.Length;
        }
    }

    public void Dispose()
    {
        lock (this)
        {
            _writer.Dispose();
        }
    }

    private StreamWriter Open()
    {
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _length = stream.Length;
        return new StreamWriter(stream) { AutoFlush = true };
    }

    private void Rotate()
    {
        _writer.Dispose();
        try
        {
            File.Delete(OlderPath(FilePath, KeptFiles));
            for (var age = KeptFiles - 1; age >= 1; age--)
            {
                if (File.Exists(OlderPath(FilePath, age)))
                {
                    File.Move(OlderPath(FilePath, age), OlderPath(FilePath, age + 1));
                }
            }

            File.Move(FilePath, OlderPath(FilePath, 1));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another process holds a file: this one writes on where it was rather than lose lines.
            _writer = Open();
            _writer.WriteLine(LogFormat.Line(LogLevel.Warning, $"the log could not be rotated: {e.Message}"));
            _length = 0;
            return;
        }

        _writer = Open();
    }
}
