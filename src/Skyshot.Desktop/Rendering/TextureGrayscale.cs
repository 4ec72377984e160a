namespace Skyshot.Desktop.Rendering;

/// <summary>The grey version of a texture's pixels that both renderers draw for grayscale runs.</summary>
internal static class TextureGrayscale
{
    /// <summary>Each pixel's luminance (0.299 R + 0.587 G + 0.114 B) in R, G and B; alpha kept.</summary>
    public static byte[] ToLuminance(ReadOnlySpan<byte> rgba)
    {
        var gray = new byte[rgba.Length];
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var luminance = (byte)Math.Clamp((int)(0.299f * rgba[i] + 0.587f * rgba[i + 1] + 0.114f * rgba[i + 2] + 0.5f), 0, 255);
            gray[i] = luminance;
            gray[i + 1] = luminance;
            gray[i + 2] = luminance;
            gray[i + 3] = rgba[i + 3];
        }

        return gray;
    }
}
