/*
 * Reads back the icon files that the shared fixture wrote and checks them in the three layouts:
 * Linux size folders, a Windows ICO and a macOS ICNS. The Linux test compares pixels with a fresh
 * AppIcon.Paint, while the other two walk the binary headers and cut out each embedded image. All
 * three pass their images to Decode, which checks side and pixel format. The tests only read the
 * folder, since they share the one set.
 */
using System.Buffers.Binary;
using System.Text;
using Raylib_cs;
using SoapWorkshop.Game;

namespace SoapWorkshop.IconFiles.Tests;

/// <summary>The icon files, read back as each system reads them: the sizes it asks for, each a PNG of that size.</summary>
public sealed class IconSetTests(WrittenIconSet icons) : IClassFixture<WrittenIconSet>
{
    private readonly string folder = icons.Folder;

    [Fact]
    public void The_linux_icons_fill_the_themes_size_folders_with_the_painted_icon_the_right_way_up()
    {
        var sides = Directory.GetDirectories(Path.Combine(folder, "hicolor")).Select(Path.GetFileName).Order().ToArray();
        // Both lists are sorted as text, where 128x128 comes before 16x16, because a directory
        // listing has no promised order.
        Assert.Equal(new[] { 16, 24, 32, 48, 64, 128, 256, 512 }.Select(s => $"{s}x{s}").Order(), sides);
        foreach (var side in new[] { 16, 48, 256 })
        {
            var png = File.ReadAllBytes(Path.Combine(folder, "hicolor", $"{side}x{side}", "apps", "soap-workshop.png"));
            var painted = AppIcon.Paint(side);
            var row = side * 4;
            var expected = new byte[row * side];
            // Painted rows run from the bottom up and PNG rows from the top down, so the rows are
            // mirrored. At side 16 a row is 64 bytes, and painted row 0 lands at byte 960, the
            // last row.
            for (var y = 0; y < side; y++) painted.Pixels.Slice(y * row, row).CopyTo(expected.AsSpan((side - 1 - y) * row));
            Assert.Equal(expected, Decode(png, side));
        }
    }

    [Fact]
    public void The_windows_icon_lists_each_size_up_to_256_and_each_entry_is_a_png_of_its_size()
    {
        var ico = File.ReadAllBytes(Path.Combine(folder, IconSet.WindowsFile));
        // An ICO opens with three little-endian 16-bit values: a reserved 0, the type 1 for icons,
        // and the number of entries.
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sides = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // One byte cannot hold 256, so the format writes that side as 0.
            var side = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // The image must end past the entry table and inside the file. With seven entries the
            // table ends at 6 + 16 * 7 = 118.
            Assert.InRange(offset + length, 6 + 16 * count, ico.Length);
            Decode(ico.AsSpan(offset, length).ToArray(), side);
            sides.Add(side);
        }
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sides);
    }

    [Fact]
    public void The_mac_icon_holds_every_size_from_16_to_1024_under_the_type_that_names_it()
    {
        // Each type code and the side it stands for, as macOS reads them.
        var expected = new Dictionary<string, int>
        {
            ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512,
            ["ic10"] = 1024, ["ic11"] = 32, ["ic12"] = 64, ["ic13"] = 256, ["ic14"] = 512,
        };
        var icns = File.ReadAllBytes(Path.Combine(folder, IconSet.MacFile));
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The length in the header is big-endian and counts the whole file, its own 8 header bytes
        // included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var sides = new HashSet<int>();
        var at = 8;
        while (at < icns.Length)
        {
            var type = Encoding.ASCII.GetString(icns, at, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // A block's length includes its 8-byte header, so at + 9 asks for at least one byte of
            // image. It also makes sure that the loop moves forward.
            Assert.InRange(at + length, at + 9, icns.Length);
            Assert.True(expected.TryGetValue(type, out var side), $"unknown type {type}");
            Decode(icns.AsSpan(at + 8, length - 8).ToArray(), side);
            sides.Add(side);
            at += length;
        }
        Assert.Equal(icns.Length, at);
        // A set is used because types share sides: icp5 and ic11 are both 32. The check therefore
        // asks for each side, not for each type.
        Assert.Equal([16, 32, 64, 128, 256, 512, 1024], sides.Order());
    }

    // The window library's own PNG loader; fails unless the bytes are a PNG of the side given.
    private static unsafe byte[] Decode(byte[] png, int side)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        try
        {
            Assert.True(image.Data != null, "not a PNG the loader can read");
            Assert.Equal((side, side), (image.Width, image.Height));
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format);
            // The pixels are copied to a managed array here, before the finally block frees the
            // native image.
            return new ReadOnlySpan<byte>(image.Data, side * side * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

}
