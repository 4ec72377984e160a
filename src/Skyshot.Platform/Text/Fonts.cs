namespace Skyshot.Platform.Text;

/// <summary>
/// The process-wide font library, loaded from the output's Fonts/ folder on first use.
/// Tests and the desktop head may put their own library in place.
/// </summary>
public static class Fonts
{
    private static readonly object Gate = new();
    private static FontLibrary? _library;

    public static FontLibrary Library
    {
        get
        {
            var library = _library;
            if (library is not null)
            {
                return library;
            }

            lock (Gate)
            {
                return _library ??= FontLibrary.LoadGameFonts();
            }
        }

        set
        {
            lock (Gate)
            {
                _library = value;
            }
        }
    }

    public static FontFace Regular => Library.Regular;

    public static FontFace Bold => Library.Bold;

    public static FontFace Get(string name) => Library.Get(name);

    /// <summary>Forgets the current library (without disposing it); the next use loads the game's fonts again.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            _library = null;
        }
    }
}
