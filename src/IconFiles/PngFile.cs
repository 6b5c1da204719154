/*
 * Builds a whole PNG in memory from a sprite: the signature, then the IHDR, IDAT and IEND chunks
 * in that order, as a reader needs the size and pixel format before the pixels. Encode lays out
 * the file, Compress makes the pixel stream, and Chunk frames each part with its length and
 * checksum. Calls share only the CRC table, which is not changed once built.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using SoapWorkshop.Engine;

namespace SoapWorkshop.IconFiles;

/// <summary>A sprite as a PNG file: 8-bit RGBA, rows from the top as the format has them.</summary>
public static class PngFile
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(Sprite sprite)
    {
        using var file = new MemoryStream();
        file.Write(Signature);
        // The last three bytes stay zero: deflate compression, the standard filter method, no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, sprite.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), sprite.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compress(sprite));
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static byte[] Compress(Sprite sprite)
    {
        var row = sprite.Width * 4;
        using var packed = new MemoryStream();
        // Closing this stream writes the last compressed data and the checksum, so the bytes may
        // be taken only after the block.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            // The sprite keeps its bottom row first; each row goes with filter type 0 (none).
            for (var y = sprite.Height - 1; y >= 0; y--)
            {
                z.WriteByte(0);
                z.Write(sprite.Pixels.Slice(y * row, row));
            }
        }
        return packed.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The checksum covers type and data but not the length; passing the first result into the
        // second call equals one run over both.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(Crc(uint.MaxValue, typeBytes), data) ^ uint.MaxValue);
        file.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xff] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Entry 128, for example, shifts down to 1 in seven steps, and the eighth gives
            // 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
