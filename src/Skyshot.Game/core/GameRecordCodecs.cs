using Skyshot.Game.Core.Features;
using Skyshot.Platform.Codecs;

namespace Skyshot.Game.Core;

/// <summary>
/// The stored forms of the game's data: config tables (config key as key and IV) and save files (save
/// key and IV, each graph sealed with a checksum trailer that builds without it skip).
/// </summary>
public static class GameRecordCodecs
{
    /// <summary>The assembly name every stored class is written under; fixed, so renaming the assembly keeps old files readable.</summary>
    public const string AssemblyName = "Skyshot.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    private static readonly Lazy<NrbfSerializer> LazySerializer = new(CreateSerializer);
    private static readonly object Gate = new();
    private static (string Key, string Iv, EncryptedRecordCodec Codec)? _config;
    private static (string Key, string Iv, EncryptedRecordCodec Codec)? _saves;

    public static NrbfSerializer Serializer => LazySerializer.Value;

    public static EncryptedRecordCodec Config
    {
        get
        {
            var key = DataKeys.ConfigKeyText;
            return Cached(ref _config, key, key, withChecksum: false);
        }
    }

    public static EncryptedRecordCodec Saves => Cached(ref _saves, DataKeys.SaveKeyText, DataKeys.SaveIvText, withChecksum: true);

    /// <summary>A codec with explicit keys (the bundler's checks, tests of a wrong key).</summary>
    public static EncryptedRecordCodec With(string key, string iv, bool withChecksum = false) =>
        new(Serializer, new DesCbcCipher(System.Text.Encoding.ASCII.GetBytes(key), System.Text.Encoding.ASCII.GetBytes(iv)), withChecksum);

    private static EncryptedRecordCodec Cached(ref (string Key, string Iv, EncryptedRecordCodec Codec)? slot, string key, string iv, bool withChecksum)
    {
        lock (Gate)
        {
            if (slot is { } cached && cached.Key == key && cached.Iv == iv)
            {
                return cached.Codec;
            }

            var codec = With(key, iv, withChecksum);
            slot = (key, iv, codec);
            return codec;
        }
    }

    private static NrbfSerializer CreateSerializer()
    {
        // A save written before a record gained a field must still load: the new field starts at its default.
        var registry = new NrbfRegistry { MissingMembersKeepDefaults = true };
        // Only the classes the features declare are ever built when reading.
        GameFeatures.Declared.RegisterRecords(registry.Library(AssemblyName));
        return new NrbfSerializer(registry);
    }
}
