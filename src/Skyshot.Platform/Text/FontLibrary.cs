namespace Skyshot.Platform.Text;

/// <summary>
/// The game's font faces by name ("Regular", "Bold"). A face that cannot be loaded is logged as an error
/// and replaced by a fallback face that still measures, so text layout never fails for want of a file.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string RegularName = "Regular";
    public const string BoldName = "Bold";

    /// <summary>The folder under the program's output that holds the font files.</summary>
    public const string FolderName = "Fonts";

    public const string RegularFileName = "GameSans-Regular.otf";
    public const string BoldFileName = "GameSans-Bold.otf";

    private readonly Dictionary<string, FontFace> _faces = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _reportedUnknownNames = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The output folder's Fonts/ directory.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, FolderName);

    public IEnumerable<string> Names => _faces.Keys;

    public FontFace Regular => Get(RegularName);

    public FontFace Bold => Get(BoldName);

    /// <summary>Loads the game's Regular and Bold faces from <paramref name="directory"/> (default: the output's Fonts/).</summary>
    public static FontLibrary LoadGameFonts(string? directory = null)
    {
        directory ??= DefaultDirectory;
        var library = new FontLibrary();
        library.Load(RegularName, Path.Combine(directory, RegularFileName));
        library.Load(BoldName, Path.Combine(directory, BoldFileName));
        return library;
    }

    /// <summary>Loads a face and registers it under <paramref name="name"/>; on failure logs an error and registers a fallback.</summary>
    public FontFace Load(string name, string path)
    {
        FontFace face;
        try
        {
            face = FontFace.FromFile(path, name);
        }
        catch (FontLoadException ex)
        {
            Log.Error($"{ex.Message} Text in the '{name}' face is measured with approximate metrics.");
            face = FontFace.CreateFallback(name);
        }

        Register(name, face);
        return face;
    }

    /// <summary>Adds or replaces a face. The library disposes the faces it holds when it is disposed.</summary>
    public void Register(string name, FontFace face)
    {
        ArgumentNullException.ThrowIfNull(face);
        _faces[name] = face;
    }

    public bool TryGet(string name, out FontFace face) => _faces.TryGetValue(name, out face!);

    /// <summary>The named face; an unknown name is logged once and gets the Regular face.</summary>
    public FontFace Get(string name)
    {
        if (_faces.TryGetValue(name, out var face))
        {
            return face;
        }

        if (!string.Equals(name, RegularName, StringComparison.OrdinalIgnoreCase))
        {
            if (_reportedUnknownNames.Add(name))
            {
                Log.Warning($"No font face named '{name}'; using '{RegularName}'.");
            }

            return Get(RegularName);
        }

        Log.Error($"No '{RegularName}' font face is loaded; text is measured with approximate metrics.");
        face = FontFace.CreateFallback(RegularName);
        _faces[RegularName] = face;
        return face;
    }

    public void Dispose()
    {
        foreach (var face in _faces.Values.Distinct())
        {
            face.Dispose();
        }

        _faces.Clear();
    }
}
