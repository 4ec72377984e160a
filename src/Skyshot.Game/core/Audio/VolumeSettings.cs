using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Audio;
using Skyshot.Platform.Storage;

namespace Skyshot.Game.Core.Audio;

/// <summary>
/// The music and effects volumes, 0 to 100 %, kept in the preferences. A slider previews a volume while it
/// moves (the audio follows at once) and keeps it when let go. A volume of 0 is the old "off": the Music
/// and Effect settings follow it, so whatever checks them stays silent.
/// </summary>
public static class VolumeSettings
{
    public const string MusicKey = "MusicVolume";
    public const string EffectKey = "EffectVolume";
    public const int Full = 100;

    private static int? _music;
    private static int? _effect;
    private static PreferenceStore? _readFrom;

    public static int MusicPercent
    {
        get
        {
            Follow();
            return _music ??= Read(MusicKey, Settings?.Music ?? true);
        }
    }

    public static int EffectPercent
    {
        get
        {
            Follow();
            return _effect ??= Read(EffectKey, Settings?.Effect ?? true);
        }
    }

    private static SystemSaveData? Settings => SystemDataManager.Instance.SystemSaveData;

    /// <summary>Puts both volumes into the engine's audio.</summary>
    public static void Apply(Engine engine)
    {
        var audio = AudioSystem.For(engine);
        audio.MusicVolume = MusicPercent / (float)Full;
        audio.EffectsVolume = EffectPercent / (float)Full;
    }

    /// <summary>A slider moved: the audio follows at once; nothing is written until <see cref="Keep"/>.</summary>
    public static void Preview(Engine engine, bool music, int percent)
    {
        Follow();
        percent = Math.Clamp(percent, 0, Full);
        if (music)
        {
            _music = percent;
        }
        else
        {
            _effect = percent;
        }

        Apply(engine);
    }

    /// <summary>A slider was let go: both volumes go to the preferences, and the on/off settings follow them.</summary>
    public static void Keep()
    {
        Preferences.SetInt(MusicKey, MusicPercent);
        Preferences.SetInt(EffectKey, EffectPercent);
        var settings = Settings;
        if (settings == null)
        {
            return;
        }

        var music = MusicPercent > 0;
        var effect = EffectPercent > 0;
        if (settings.Music != music || settings.Effect != effect)
        {
            var musicChanged = settings.Music != music;
            settings.Music = music;
            settings.Effect = effect;
            SystemDataManager.Instance.SaveData();
            if (musicChanged)
            {
                MusicSwitched?.Invoke();
            }
        }
    }

    /// <summary>The music went from silent to heard or back (the main screen's music follows).</summary>
    public static event Action? MusicSwitched;

    // Another preferences file (another data folder) means other volumes.
    private static void Follow()
    {
        var store = Preferences.Store;
        if (!ReferenceEquals(store, _readFrom))
        {
            _readFrom = store;
            _music = null;
            _effect = null;
        }
    }

    private static int Read(string key, bool on)
    {
        var value = Preferences.GetInt(key, on ? Full : 0);
        if (value is < 0 or > Full)
        {
            Log.Warning($"preferences: {key} is {value}; volumes are 0 to {Full}, so it is taken as {Math.Clamp(value, 0, Full)}");
        }

        return Math.Clamp(value, 0, Full);
    }
}
