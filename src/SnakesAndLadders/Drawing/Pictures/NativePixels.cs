using System.Buffers;
using System.Runtime.InteropServices;

namespace SnakesAndLadders.Drawing.Pictures;

/// <summary>
/// Cleared bytes outside the managed heap to paint a picture into, freed as soon as a texture holds them or they
/// are packed. Painted pictures are the only large things the game makes: in the managed heap, each one became
/// garbage right after its upload, and the collector kept the room it had taken. The C library maps a block this
/// large on its own and gives it back to the system when it is freed (<see cref="Window.NativeHeap"/>).
/// </summary>
internal sealed unsafe class NativePixels : MemoryManager<byte>
{
    private byte* _bytes;
    private readonly int _length;

    public NativePixels(int length)
    {
        _length = length;
        _bytes = (byte*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length));
    }

    public override Span<byte> GetSpan()
    {
        ObjectDisposedException.ThrowIf(_bytes == null, this);
        return new Span<byte>(_bytes, _length);
    }

    /// <summary>The bytes stay where they are for as long as this lives: nothing to pin.</summary>
    public override MemoryHandle Pin(int elementIndex = 0) => new(_bytes + elementIndex);

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing)
    {
        if (_bytes == null) return;
        NativeMemory.Free(_bytes);
        _bytes = null;
    }
}
