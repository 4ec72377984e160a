using System.Text;

namespace Skyshot.Platform.Assets;

/// <summary>A named blob of bytes, readable as UTF-8 text (a leading byte order mark is skipped).</summary>
public sealed class TextAsset
{
    private byte[] _bytes;
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        _bytes = bytes;
    }

    public TextAsset(string name, string text)
    {
        Name = name;
        _bytes = Encoding.UTF8.GetBytes(text);
        _text = text;
    }

    public string Name { get; }

    /// <summary>The raw bytes; shared, not copied, so callers must not change them.</summary>
    public byte[] Bytes => _bytes;

    public string Text => _text ??= Decode(_bytes);

    /// <summary>True once its bundle was unloaded with its loaded objects; the content is then empty.</summary>
    public bool IsUnloaded { get; private set; }

    public override string ToString() => Name;

    internal void Unload()
    {
        _bytes = [];
        _text = string.Empty;
        IsUnloaded = true;
    }

    private static string Decode(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        var bom = Encoding.UTF8.Preamble;
        if (span.StartsWith(bom))
        {
            span = span[bom.Length..];
        }

        return Encoding.UTF8.GetString(span);
    }
}
