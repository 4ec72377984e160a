namespace Skyshot.Bundler;

/// <summary>Copies the files shipped as they are (the word list, the debug switch) into the streaming-assets folder.</summary>
internal static class StreamingFolderCopier
{
    private static readonly HashSet<string> Skipped = new(StringComparer.OrdinalIgnoreCase) { ".editorconfig", ".gitkeep" };

    /// <summary>Copies every changed file; returns how many were written.</summary>
    public static int Copy(string from, string to)
    {
        if (!Directory.Exists(from))
        {
            return 0;
        }

        var written = 0;
        foreach (var source in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            if (Skipped.Contains(Path.GetFileName(source)))
            {
                continue;
            }

            var target = Path.Combine(to, Path.GetRelativePath(from, source));
            var bytes = File.ReadAllBytes(source);
            if (File.Exists(target) && File.ReadAllBytes(target).AsSpan().SequenceEqual(bytes))
            {
                continue;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, bytes);
            written++;
        }

        return written;
    }
}
