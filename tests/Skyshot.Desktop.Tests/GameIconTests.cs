/*
 * Checks the drawn icon and the two icon files built from it, reading the files back byte by byte
 * at fixed offsets. The Windows file comes from IcoFile.Build over rendered bitmaps and is read
 * little-endian; the Mac file comes from IcnsFile.Build, which is handed GameIconArt.Png, and is
 * read big-endian. Both walks carry a running position that must end exactly at the file's length,
 * so a gap, an overlap or trailing bytes fail the test.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;
using Skyshot.Content.Art;
using Skyshot.IconMaker;

namespace Skyshot.Desktop.Tests;

public sealed class GameIconTests
{
    [Fact]
    public void Every_size_is_a_drawn_tile_with_clear_corners()
    {
        foreach (var size in GameIconArt.Sizes)
        {
            using var icon = GameIconArt.Render(size);
            Assert.Equal((size, size), (icon.Width, icon.Height));
            Assert.Equal(0, icon.GetPixel(0, 0).Alpha);
            Assert.Equal(0, icon.GetPixel(size - 1, size - 1).Alpha);
            Assert.True(icon.GetPixel(size / 2, size / 2).Alpha == 255, $"{size}: the middle is not solid");
            // More than a twentieth of the tile must be solid red. The division is whole: at 16
            // pixels a side the limit is 256 / 20 = 12, so 13 red pixels are needed.
            var red = icon.Pixels.Count(c => c.Alpha == 255 && c.Red > 200 && c.Green < 150 && c.Blue < 150);
            Assert.True(red > size * size / 20, $"{size}: the red badge covers only {red} pixels");
        }
    }

    [Fact]
    public void Icon_file_lists_each_image_where_it_lies_and_each_decodes_at_its_size()
    {
        int[] sizes = [16, 32, 48, 256];
        var images = sizes.Select(GameIconArt.Render).ToList();
        var file = IcoFile.Build(images);

        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2)));
        Assert.Equal(sizes.Length, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4)));
        // Image data starts right after the 6-byte header and the 16-byte entries, which is byte
        // 70 for four images.
        var end = 6 + 16 * sizes.Length;
        for (var i = 0; i < sizes.Length; i++)
        {
            var entry = file.AsSpan(6 + 16 * i, 16);
            // The width is a single byte and cannot hold 256, so the format stores 0 for it.
            var width = entry[0] == 0 ? 256 : entry[0];
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(sizes[i], width);
            Assert.Equal(end, offset); // images follow one another without gaps or overlaps
            end = offset + length;
            var image = file.AsSpan(offset, length);
            if (sizes[i] == 256)
            {
                using var png = SKBitmap.Decode(image.ToArray());
                Assert.Equal(256, png.Width);
            }
            else
            {
                // A bitmap entry: its header says twice the height (colour rows, then the mask rows).
                Assert.Equal(sizes[i], BinaryPrimitives.ReadInt32LittleEndian(image[4..]));
                Assert.Equal(sizes[i] * 2, BinaryPrimitives.ReadInt32LittleEndian(image[8..]));
                // Header, four bytes a pixel, then a one-bit mask whose rows are padded to 4
                // bytes. For 48 pixels a side: 40 + 9216 + 2 * 4 * 48 = 9640.
                Assert.Equal(40 + sizes[i] * sizes[i] * 4 + (sizes[i] + 31) / 32 * 4 * sizes[i], length);
                // The bottom row comes first: the centre pixel of the image's first stored row is the icon's bottom-middle.
                var bottom = images[i].GetPixel(sizes[i] / 2, sizes[i] - 3);
                // Skips the header and two whole stored rows, then goes half a row in. Rows run
                // from the bottom up, so this is the pixel at y = size - 3 read above; at 16
                // pixels a side it is byte 200.
                var stored = 40 + (2 * sizes[i] + sizes[i] / 2) * 4;
                Assert.Equal((bottom.Blue, bottom.Green, bottom.Red), (image[stored], image[stored + 1], image[stored + 2]));
            }
        }

        Assert.Equal(file.Length, end);
        images.ForEach(image => image.Dispose());
    }

    [Fact]
    public void Mac_icon_file_chunks_add_up_and_each_holds_a_picture_of_its_size()
    {
        var file = IcnsFile.Build(GameIconArt.Png);

        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4)));
        var at = 8;
        foreach (var (type, pixels) in IcnsFile.Chunks)
        {
            Assert.Equal(type, Encoding.ASCII.GetString(file, at, 4));
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 4));
            // A chunk's length counts its own 8 bytes of type and length, so the picture is 8
            // shorter, while the next chunk lies the full length further on.
            using var picture = SKBitmap.Decode(file.AsSpan(at + 8, length - 8).ToArray());
            Assert.Equal((pixels, pixels), (picture.Width, picture.Height));
            at += length;
        }

        Assert.Equal(file.Length, at);
    }
}
