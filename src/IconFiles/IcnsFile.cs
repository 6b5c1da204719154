using System.Buffers.Binary;
using System.Text;

namespace SoapWorkshop.IconFiles;

/// <summary>A macOS icon file: PNG images under the type codes that name their size (and pixel density).</summary>
public static class IcnsFile
{
    /// <summary>The type codes and the side in pixels each one holds; the "@2x" codes are the high-density twins.</summary>
    public static IReadOnlyList<(string Type, int Side)> Types { get; } =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    /// <summary>Writes every type of <see cref="Types"/> with the PNG that <paramref name="pngOfSide"/> gives for its side.</summary>
    public static byte[] Encode(Func<int, byte[]> pngOfSide)
    {
        using var file = new MemoryStream();
        Span<byte> word = stackalloc byte[4];
        file.Write("icns"u8);
        file.Write(word); // the total length, filled in below
        foreach (var (type, side) in Types)
        {
            var png = pngOfSide(side);
            file.Write(Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteInt32BigEndian(word, png.Length + 8);
            file.Write(word);
            file.Write(png);
        }
        var bytes = file.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), bytes.Length);
        return bytes;
    }
}
