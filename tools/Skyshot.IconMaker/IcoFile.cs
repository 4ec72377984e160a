/*
 * Turns a list of bitmaps into the bytes of one icon file. Build encodes the images first, because
 * each directory entry records the length and position of its payload. It then fills the directory
 * and writes the payloads behind it in the same order. Encode picks PNG or a raw bitmap by width,
 * and SizeByte rejects sides outside 1 to 256.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Skyshot.IconMaker;

/// <summary>
/// Writes a Windows icon file: one image per size, 32-bit colour with alpha. Sizes below 256 are
/// stored as bitmaps (every Windows shell reads those), 256 as PNG, the form Windows expects there.
/// </summary>
internal static class IcoFile
{
    private const int DirectorySize = 6;
    private const int EntrySize = 16;

    public static byte[] Build(IReadOnlyList<SKBitmap> images)
    {
        // The count is stored in 16 bits, so a larger list would be cut short by the cast below.
        if (images.Count is 0 or > ushort.MaxValue)
        {
            throw new ArgumentException("an icon file holds 1 to 65535 images", nameof(images));
        }

        var payloads = images.Select(Encode).ToList();
        var header = new byte[DirectorySize + EntrySize * images.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)images.Count);
        // Offsets count from the start of the file, so the first payload follows the whole
        // directory: with three images, 6 + 16 * 3 = 54.
        var offset = header.Length;
        for (var i = 0; i < images.Count; i++)
        {
            var entry = header.AsSpan(DirectorySize + EntrySize * i, EntrySize);
            entry[0] = SizeByte(images[i].Width);
            entry[1] = SizeByte(images[i].Height);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)payloads[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            offset += payloads[i].Length;
        }

        using var file = new MemoryStream(offset);
        file.Write(header);
        foreach (var payload in payloads)
        {
            file.Write(payload);
        }

        return file.ToArray();
    }

    // 0 in the directory means 256.
    private static byte SizeByte(int pixels) => pixels switch
    {
        256 => 0,
        > 0 and < 256 => (byte)pixels,
        _ => throw new ArgumentException($"an icon image is 1 to 256 pixels wide, got {pixels}"),
    };

    private static byte[] Encode(SKBitmap image)
    {
        if (image.Width >= 256)
        {
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            return png.ToArray();
        }

        return Bitmap(image);
    }

    /// <summary>A device-independent bitmap as icons keep it: double height, bottom-up BGRA rows, then an all-clear mask.</summary>
    private static byte[] Bitmap(SKBitmap image)
    {
        int w = image.Width, h = image.Height;
        // Mask rows hold one bit per pixel, padded to four bytes: width 16 gives 47 / 32 * 4 = 4
        // bytes, width 48 gives 79 / 32 * 4 = 8.
        var maskStride = (w + 31) / 32 * 4;
        // Header, colour rows and mask together: a 16 by 16 image takes 40 + 1024 + 64 = 1128
        // bytes.
        var data = new byte[40 + w * h * 4 + maskStride * h];
        var info = data.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(info, 40);
        BinaryPrimitives.WriteInt32LittleEndian(info[4..], w);
        // The stored height counts colour and mask rows together, so 32 pixels are written as 64,
        // while the directory entry keeps 32.
        BinaryPrimitives.WriteInt32LittleEndian(info[8..], h * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(info[12..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(info[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(info[20..], w * h * 4);
        var at = 40;
        // A positive height means the bottom row comes first, so y runs downwards to 0.
        for (var y = h - 1; y >= 0; y--)
        {
            for (var x = 0; x < w; x++)
            {
                var c = image.GetPixel(x, y);
                data[at++] = c.Blue;
                data[at++] = c.Green;
                data[at++] = c.Red;
                data[at++] = c.Alpha;
            }
        }

        // The loop stops where the mask begins; those bytes keep the zeros of the new array,
        // leaving transparency to the alpha channel.
        return data;
    }
}
