using System.Buffers.Binary;
using System.Text;

namespace SnakesAndLadders.Packaging.MacOS;

/// <summary>
/// A macOS icon file: <c>icns</c> and the file's length, then each image as its kind, its length and a PNG,
/// at every size Finder and the Dock ask for, the Retina kinds included.
/// </summary>
public static class IcnsFile
{
    public static readonly (string Kind, int Size)[] Images =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("icp6", 64),
        ("ic07", 128), ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512),
    ];

    public static byte[] Build(IconSet icons)
    {
        using var stream = new MemoryStream();
        stream.Write(new byte[8]);
        foreach (var (kind, size) in Images)
        {
            byte[] png = icons.Png(size);
            var header = new byte[8];
            Encoding.ASCII.GetBytes(kind).CopyTo(header, 0);
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)(png.Length + 8));
            stream.Write(header);
            stream.Write(png);
        }
        byte[] file = stream.ToArray();
        Encoding.ASCII.GetBytes("icns").CopyTo(file, 0);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), (uint)file.Length);
        return file;
    }
}
