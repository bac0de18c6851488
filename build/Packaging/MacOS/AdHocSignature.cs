using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace SnakesAndLadders.Packaging.MacOS;

/// <summary>
/// Signs a bundle's program ad hoc, as <c>codesign --sign -</c> does: in place of the signature the program
/// already has, a superblob holding a code directory (a SHA-256 of every 4 KiB page up to the signature, and of
/// the bundle's Info.plist, the empty requirements and the bundle's resource seal in its special slots), the empty
/// requirements and an empty signature wrapper. The program's <c>__LINKEDIT</c> segment grows or shrinks to end
/// with the new signature. Big-endian throughout, as macOS reads it.
/// </summary>
public static class AdHocSignature
{
    private const uint SuperBlobMagic = 0xFADE0CC0, CodeDirectoryMagic = 0xFADE0C02, RequirementsMagic = 0xFADE0C01, WrapperMagic = 0xFADE0B01;
    private const uint CodeDirectoryVersion = 0x20400, AdHocFlag = 0x2;
    private const int PageShift = 12, HashSize = 32, SpecialSlots = 3, HeaderSize = 88;
    private const ulong MainBinaryFlag = 1;

    public static void Sign(string program, string identifier, byte[] infoPlist, byte[] codeResources)
    {
        var file = MachOFile.Read(program);
        if (file.Signature is not var (command, offset, _))
            throw new InvalidDataException($"{program} has no room for a code signature (no LC_CODE_SIGNATURE): the .NET SDK signs the program it makes for macOS");
        var linkEdit = file.Segments.LastOrDefault() is { Name: "__LINKEDIT" } last ? last : throw new InvalidDataException($"{program} does not end with its __LINKEDIT segment");
        var text = file.Segments.First(segment => segment.Name == "__TEXT");

        byte[] requirements = Blob(RequirementsMagic, [0, 0, 0, 0]);
        byte[] wrapper = Blob(WrapperMagic, []);
        byte[] name = Encoding.UTF8.GetBytes(identifier + "\0");
        int pages = (offset + (1 << PageShift) - 1) >> PageShift;
        int directoryLength = HeaderSize + name.Length + (SpecialSlots + pages) * HashSize;
        int superLength = 12 + 3 * 8 + directoryLength + requirements.Length + wrapper.Length;
        int size = (superLength + 15) & ~15;

        // The header, with the signature's new size, is itself one of the pages hashed.
        byte[] code = file.Bytes.AsSpan(0, offset).ToArray();
        BinaryPrimitives.WriteUInt32LittleEndian(code.AsSpan(command + 12), (uint)size);
        ulong linkEditSize = (ulong)(offset + size) - linkEdit.FileOffset;
        ulong vmPage = file.Bytes[4] == 0x0C ? 0x4000u : 0x1000u; // arm64 pages are 16 KiB, x86-64 pages 4 KiB
        BinaryPrimitives.WriteUInt64LittleEndian(code.AsSpan(linkEdit.Command + 48), linkEditSize);
        BinaryPrimitives.WriteUInt64LittleEndian(code.AsSpan(linkEdit.Command + 32), Math.Max(linkEdit.VmSize, (linkEditSize + vmPage - 1) / vmPage * vmPage));

        var directory = new byte[directoryLength];
        var d = directory.AsSpan();
        int hashOffset = HeaderSize + name.Length + SpecialSlots * HashSize;
        BinaryPrimitives.WriteUInt32BigEndian(d[0..], CodeDirectoryMagic);
        BinaryPrimitives.WriteUInt32BigEndian(d[4..], (uint)directoryLength);
        BinaryPrimitives.WriteUInt32BigEndian(d[8..], CodeDirectoryVersion);
        BinaryPrimitives.WriteUInt32BigEndian(d[12..], AdHocFlag);
        BinaryPrimitives.WriteUInt32BigEndian(d[16..], (uint)hashOffset);
        BinaryPrimitives.WriteUInt32BigEndian(d[20..], HeaderSize);
        BinaryPrimitives.WriteUInt32BigEndian(d[24..], SpecialSlots);
        BinaryPrimitives.WriteUInt32BigEndian(d[28..], (uint)pages);
        BinaryPrimitives.WriteUInt32BigEndian(d[32..], (uint)offset);
        d[36] = HashSize;
        d[37] = 2; // SHA-256
        d[38] = 0;
        d[39] = PageShift;
        BinaryPrimitives.WriteUInt64BigEndian(d[64..], text.FileOffset);
        BinaryPrimitives.WriteUInt64BigEndian(d[72..], text.FileSize);
        BinaryPrimitives.WriteUInt64BigEndian(d[80..], file.FileType == MachOFile.ExecutableType ? MainBinaryFlag : 0);
        name.CopyTo(d[HeaderSize..]);
        // The special slots run backwards from the first page's hash: Info.plist is slot 1, the seal slot 3.
        SHA256.HashData(infoPlist).CopyTo(d[(hashOffset - 1 * HashSize)..]);
        SHA256.HashData(requirements).CopyTo(d[(hashOffset - 2 * HashSize)..]);
        SHA256.HashData(codeResources).CopyTo(d[(hashOffset - 3 * HashSize)..]);
        for (int page = 0; page < pages; page++)
        {
            int start = page << PageShift;
            int length = Math.Min(1 << PageShift, offset - start);
            SHA256.HashData(code.AsSpan(start, length)).CopyTo(d[(hashOffset + page * HashSize)..]);
        }

        var signature = new byte[size];
        var s = signature.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(s[0..], SuperBlobMagic);
        BinaryPrimitives.WriteUInt32BigEndian(s[4..], (uint)superLength);
        BinaryPrimitives.WriteUInt32BigEndian(s[8..], 3);
        int at = 12 + 3 * 8;
        int index = 12;
        foreach (var (slot, blob) in new[] { (0u, directory), (2u, requirements), (0x10000u, wrapper) })
        {
            BinaryPrimitives.WriteUInt32BigEndian(s[index..], slot);
            BinaryPrimitives.WriteUInt32BigEndian(s[(index + 4)..], (uint)at);
            blob.CopyTo(s[at..]);
            index += 8;
            at += blob.Length;
        }

        using var output = File.Create(program);
        output.Write(code);
        output.Write(signature);
    }

    private static byte[] Blob(uint magic, byte[] body)
    {
        var blob = new byte[8 + body.Length];
        BinaryPrimitives.WriteUInt32BigEndian(blob, magic);
        BinaryPrimitives.WriteUInt32BigEndian(blob.AsSpan(4), (uint)blob.Length);
        body.CopyTo(blob, 8);
        return blob;
    }
}
