using System.Reflection;
using System.Text;
using Skyshot.Platform;

namespace Skyshot.Game.Core;

/// <summary>
/// The keys of the game's stored data: the config key (DES key and initialisation vector of every
/// table in "config.u3d"), and the save key and save initialisation vector of the save files. Each is
/// an 8-character printable ASCII setting. A value is taken, in this order, from
/// <see cref="Override"/>, the environment variable (<see cref="ConfigKeyVariable"/>,
/// <see cref="SaveKeyVariable"/>, <see cref="SaveIvVariable"/>), the build setting of the same name
/// (an MSBuild property baked into this assembly, so the bundler and the game agree), or the default.
/// The save key defaults to the config key: by default both kinds of data share one key setting.
/// An unusable value is logged and skipped.
/// </summary>
public static class DataKeys
{
    public const string ConfigKeyVariable = "SKYSHOT_CONFIG_KEY";
    public const string SaveKeyVariable = "SKYSHOT_SAVE_KEY";
    public const string SaveIvVariable = "SKYSHOT_SAVE_IV";
    public const int Length = 8;

    private const string DefaultConfigKey = "Sky7Cfg2";
    private const string DefaultSaveIv = "Sav3Iv9q";

    private static readonly object Gate = new();
    private static string? _configOverride;
    private static string? _saveKeyOverride;
    private static string? _saveIvOverride;
    private static string? _configKey;
    private static string? _saveKey;
    private static string? _saveIv;

    /// <summary>The config key as text.</summary>
    public static string ConfigKeyText
    {
        get
        {
            lock (Gate)
            {
                return _configKey ??= Resolve(ConfigKeyVariable, _configOverride, () => DefaultConfigKey);
            }
        }
    }

    public static string SaveKeyText
    {
        get
        {
            var fallback = ConfigKeyText;
            lock (Gate)
            {
                return _saveKey ??= Resolve(SaveKeyVariable, _saveKeyOverride, () => fallback);
            }
        }
    }

    public static string SaveIvText
    {
        get
        {
            lock (Gate)
            {
                return _saveIv ??= Resolve(SaveIvVariable, _saveIvOverride, () => DefaultSaveIv);
            }
        }
    }

    /// <summary>The bytes of the config key (a fresh copy).</summary>
    public static byte[] ConfigKey => Encoding.ASCII.GetBytes(ConfigKeyText);

    public static byte[] SaveKey => Encoding.ASCII.GetBytes(SaveKeyText);

    public static byte[] SaveIv => Encoding.ASCII.GetBytes(SaveIvText);

    /// <summary>
    /// Sets keys for this process ahead of every other source (tools and tests); a null leaves that
    /// key to the usual sources.
    /// </summary>
    public static void Override(string? configKey = null, string? saveKey = null, string? saveIv = null)
    {
        Require(configKey, nameof(configKey));
        Require(saveKey, nameof(saveKey));
        Require(saveIv, nameof(saveIv));
        lock (Gate)
        {
            _configOverride = configKey;
            _saveKeyOverride = saveKey;
            _saveIvOverride = saveIv;
            ForgetResolved();
        }
    }

    /// <summary>Drops every override and reads the sources again on next use.</summary>
    public static void Reset() => Override();

    /// <summary>Whether <paramref name="value"/> can be a key: exactly 8 printable ASCII characters.</summary>
    public static bool IsValid(string? value)
    {
        if (value is not { Length: Length })
        {
            return false;
        }

        foreach (var c in value)
        {
            if (c is < '!' or > '~')
            {
                return false;
            }
        }

        return true;
    }

    private static void Require(string? value, string name)
    {
        if (value != null && !IsValid(value))
        {
            throw new ArgumentException($"a data key is exactly {Length} printable ASCII characters", name);
        }
    }

    private static void ForgetResolved()
    {
        _configKey = null;
        _saveKey = null;
        _saveIv = null;
    }

    private static string Resolve(string setting, string? overridden, Func<string> fallback)
    {
        if (overridden != null)
        {
            return overridden;
        }

        var fromEnvironment = Environment.GetEnvironmentVariable(setting);
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            if (IsValid(fromEnvironment))
            {
                return fromEnvironment;
            }

            Log.Error($"the environment variable {setting} is not {Length} printable ASCII characters; it is ignored");
        }

        var fromBuild = BuildSetting(setting);
        if (!string.IsNullOrEmpty(fromBuild))
        {
            if (IsValid(fromBuild))
            {
                return fromBuild;
            }

            Log.Error($"the build setting {setting} is not {Length} printable ASCII characters; it is ignored");
        }

        return fallback();
    }

    private static string? BuildSetting(string setting) =>
        typeof(DataKeys).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == setting)?.Value;
}
