using System.Buffers.Binary;
using System.Security.Cryptography;

namespace SnakesAndLadders.Tests.Publishing;

/// <summary>
/// A 64-bit Mach-O file as macOS checks it: the minimum macOS of its LC_BUILD_VERSION and, where it is signed, the
/// code directory of its signature (big-endian): its flags, the hashes in its special slots and whether its page
/// hashes match the bytes they cover.
/// </summary>
public sealed class MachOImage
{
    private const uint SegmentCommand = 0x19, CodeSignatureCommand = 0x1D, BuildVersionCommand = 0x32;

    private MachOImage(byte[] bytes) => _bytes = bytes;

    private readonly byte[] _bytes;

    public Version MinimumSystem { get; private set; } = new(0, 0);

    /// <summary>Where the signature lies in the file and its size; null when unsigned.</summary>
    public (int Offset, int Size)? Signature { get; private set; }

    /// <summary>The <c>__LINKEDIT</c> segment's end in the file.</summary>
    public ulong LinkEditEnd { get; private set; }

    public static MachOImage Read(byte[] bytes)
    {
        Assert.Equal(0xFEEDFACFu, BinaryPrimitives.ReadUInt32LittleEndian(bytes));
        var image = new MachOImage(bytes);
        uint count = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(16));
        int at = 32;
        for (uint i = 0; i < count; i++)
        {
            uint command = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at));
            int size = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4));
            if (command == BuildVersionCommand)
            {
                uint minos = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 12));
                image.MinimumSystem = new Version((int)(minos >> 16), (int)(minos >> 8 & 0xFF), (int)(minos & 0xFF));
            }
            if (command == CodeSignatureCommand)
            {
                image.Signature = ((int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 8)), (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 12)));
            }
            if (command == SegmentCommand && System.Text.Encoding.ASCII.GetString(bytes, at + 8, 16).TrimEnd('\0') == "__LINKEDIT")
            {
                image.LinkEditEnd = BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(at + 40)) + BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(at + 48));
            }
            at += size;
        }
        return image;
    }

    /// <summary>The signature's code directory, checked against the file's bytes.</summary>
    public CodeDirectory ReadCodeDirectory()
    {
        var (offset, size) = Signature ?? throw new InvalidDataException("the file is not signed");
        var signature = _bytes.AsSpan(offset, size);
        Assert.Equal(0xFADE0CC0u, BinaryPrimitives.ReadUInt32BigEndian(signature));
        int blobs = (int)BinaryPrimitives.ReadUInt32BigEndian(signature[8..]);
        for (int i = 0; i < blobs; i++)
        {
            uint slot = BinaryPrimitives.ReadUInt32BigEndian(signature[(12 + i * 8)..]);
            int at = (int)BinaryPrimitives.ReadUInt32BigEndian(signature[(16 + i * 8)..]);
            if (slot != 0) continue;
            var d = signature[at..];
            Assert.Equal(0xFADE0C02u, BinaryPrimitives.ReadUInt32BigEndian(d));
            uint flags = BinaryPrimitives.ReadUInt32BigEndian(d[12..]);
            int hashOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(d[16..]);
            int identOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(d[20..]);
            int special = (int)BinaryPrimitives.ReadUInt32BigEndian(d[24..]);
            int pages = (int)BinaryPrimitives.ReadUInt32BigEndian(d[28..]);
            int codeLimit = (int)BinaryPrimitives.ReadUInt32BigEndian(d[32..]);
            int hashSize = d[36], hashType = d[37], pageShift = d[39];
            Assert.Equal((32, 2), (hashSize, hashType));
            int end = identOffset;
            while (d[end] != 0) end++;
            string identifier = System.Text.Encoding.UTF8.GetString(d[identOffset..end]);
            var slots = new Dictionary<int, byte[]>();
            for (int s = 1; s <= special; s++) slots[s] = d.Slice(hashOffset - s * hashSize, hashSize).ToArray();
            var bad = new List<int>();
            for (int page = 0; page < pages; page++)
            {
                int start = page << pageShift;
                int length = Math.Min(1 << pageShift, codeLimit - start);
                if (!SHA256.HashData(_bytes.AsSpan(start, length)).AsSpan().SequenceEqual(d.Slice(hashOffset + page * hashSize, hashSize))) bad.Add(page);
            }
            return new CodeDirectory(identifier, flags, codeLimit, pages, pageShift, slots, bad);
        }
        throw new InvalidDataException("the signature holds no code directory");
    }

    /// <param name="SpecialSlots">Hashes by slot: 1 Info.plist, 2 requirements, 3 the bundle's resource seal.</param>
    /// <param name="BadPages">Pages whose bytes do not match their hash.</param>
    public sealed record CodeDirectory(string Identifier, uint Flags, int CodeLimit, int Pages, int PageShift, IReadOnlyDictionary<int, byte[]> SpecialSlots, IReadOnlyList<int> BadPages);
}
