namespace SnakesAndLadders.Packaging.Windows;

/// <summary>
/// A compiled Windows resource file: an empty first entry, then each resource as a header (its size, the header's
/// size, numeric type and name, language) and its bytes, everything aligned to four bytes.
/// </summary>
public sealed class ResourceFileWriter : IDisposable
{
    private readonly MemoryStream _stream = new();
    private readonly BinaryWriter _writer;

    public ResourceFileWriter()
    {
        _writer = new BinaryWriter(_stream);
        Add(0, 0, 0, []);
    }

    public void Add(ushort type, ushort name, ushort language, byte[] data)
    {
        const ushort Moveable = 0x0010, Pure = 0x0020;
        _writer.Write(data.Length);
        _writer.Write(32);
        _writer.Write((ushort)0xFFFF);
        _writer.Write(type);
        _writer.Write((ushort)0xFFFF);
        _writer.Write(name);
        _writer.Write(0);
        _writer.Write(type == 0 ? (ushort)0 : (ushort)(Moveable | Pure));
        _writer.Write(language);
        _writer.Write(0);
        _writer.Write(0);
        _writer.Write(data);
        while (_stream.Length % 4 != 0) _writer.Write((byte)0);
    }

    public byte[] ToArray() => _stream.ToArray();

    public void Dispose() => _writer.Dispose();
}
