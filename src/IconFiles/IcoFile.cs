using System.Buffers.Binary;

namespace SoapWorkshop.IconFiles;

/// <summary>A Windows icon file holding one PNG image per size, as the system reads them since its icons grew to 256 pixels.</summary>
public static class IcoFile
{
    private const int HeaderSize = 6, EntrySize = 16;

    /// <summary>Each image is (side in pixels, PNG bytes); a side of 256 is written as 0, as the format wants.</summary>
    public static byte[] Encode(IReadOnlyList<(int Side, byte[] Png)> images)
    {
        var file = new byte[HeaderSize + EntrySize * images.Count + images.Sum(i => i.Png.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), (ushort)images.Count);
        var offset = HeaderSize + EntrySize * images.Count;
        for (var i = 0; i < images.Count; i++)
        {
            var (side, png) = images[i];
            if (side is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(images), $"An icon image is 1 to 256 pixels a side, not {side}.");
            var entry = file.AsSpan(HeaderSize + EntrySize * i, EntrySize);
            entry[0] = (byte)(side % 256);
            entry[1] = (byte)(side % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(file, offset);
            offset += png.Length;
        }
        return file;
    }
}
