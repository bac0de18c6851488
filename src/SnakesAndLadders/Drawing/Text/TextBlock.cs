using System.Text;
using SnakesAndLadders.Drawing.Fonts;

namespace SnakesAndLadders.Drawing.Text;

/// <summary>
/// A text broken into lines and encoded once for Raylib: each line is a zero-ended run of UTF-8 bytes with its
/// width in font sizes. Widths scale with the font size, so the lines only change when the text, or the width
/// allowed in font sizes, changes; a frame that draws the same text again does no work and no allocation.
/// </summary>
internal sealed class TextBlock
{
    private const float WidthTolerance = 1e-3f;

    /// <summary>Halvings of the width a balanced text tries: a thousandth of the width is close enough.</summary>
    private const int BalanceHalvings = 10;

    private string? _text;
    private float _wrapWidth = float.NaN;
    private bool _balanced;
    private byte[] _bytes = new byte[64];
    private int[] _lineStarts = new int[4];
    private float[] _lineWidths = new float[4];
    private int[] _runes = new int[64];
    private float[] _advances = new float[64];
    private int _count;
    private int[] _keptStarts = new int[4];
    private int _keptCount;

    public int LineCount { get; private set; }

    /// <summary>Goes up each time the text is laid out again, so what was made from the old lines can tell.</summary>
    public int Version { get; private set; }

    /// <summary>The picture of this text with its outline, once one is made.</summary>
    public OutlinedText? Outlined { get; set; }

    /// <summary>The widest line, in font sizes.</summary>
    public float Width { get; private set; }

    public int LineStart(int line) => _lineStarts[line];
    public float LineWidth(int line) => _lineWidths[line];
    public byte[] Bytes => _bytes;

    /// <summary>
    /// Lays the text out for a width in font sizes (infinity: no wrapping), if it is not laid out so already. The
    /// text is compared by its characters, and a new width that breaks the lines where they were keeps them: a
    /// label whose text is set anew each frame to the same words, or whose box is scaled in a beat, keeps its
    /// lines and its outlined picture.
    /// </summary>
    /// <param name="balanced">Evens out the lines of a wrapped text: the narrowest width that keeps their number.</param>
    public void Update(string text, float wrapWidth, IGlyphWidths font, bool balanced = false)
    {
        bool sameText = string.Equals(text, _text, StringComparison.Ordinal);
        if (sameText && SameWidth(wrapWidth) && balanced == _balanced) return;
        _wrapWidth = wrapWidth;
        _balanced = balanced;
        if (sameText)
        {
            KeepBreaks();
            Lay(wrapWidth);
            if (!SameBreaks()) Version++;
            return;
        }
        _text = text;
        Version++;
        Decode(text, font);
        Lay(wrapWidth);
    }

    /// <summary>Breaks the lines for the width; balanced, searches down for the narrowest width with as many lines.</summary>
    private void Lay(float wrapWidth)
    {
        Break(wrapWidth);
        if (!_balanced || LineCount < 2 || float.IsInfinity(wrapWidth)) return;
        int lines = LineCount;
        float low = 0f;
        float high = wrapWidth;
        for (int halving = 0; halving < BalanceHalvings; halving++)
        {
            float middle = (low + high) / 2f;
            Break(middle);
            if (LineCount <= lines) high = middle;
            else low = middle;
        }
        Break(high);
    }

    private void KeepBreaks()
    {
        if (_keptStarts.Length < LineCount) _keptStarts = new int[_lineStarts.Length];
        Array.Copy(_lineStarts, _keptStarts, LineCount);
        _keptCount = LineCount;
    }

    private bool SameBreaks() =>
        _keptCount == LineCount && _lineStarts.AsSpan(0, LineCount).SequenceEqual(_keptStarts.AsSpan(0, LineCount));

    private bool SameWidth(float wrapWidth) =>
        float.IsInfinity(wrapWidth) ? float.IsInfinity(_wrapWidth) : MathF.Abs(wrapWidth - _wrapWidth) < WidthTolerance;

    private void Decode(string text, IGlyphWidths font)
    {
        _count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (_count == _runes.Length)
            {
                Array.Resize(ref _runes, _count * 2);
                Array.Resize(ref _advances, _count * 2);
            }
            _runes[_count] = rune.Value;
            _advances[_count] = rune.Value == '\n' ? 0f : font.Advance(rune.Value);
            _count++;
        }
        int most = Encoding.UTF8.GetMaxByteCount(text.Length) + _count + 1;
        if (_bytes.Length < most) _bytes = new byte[most];
    }

    /// <summary>Greedy breaking at spaces; a word longer than the width is cut where it overflows.</summary>
    private void Break(float wrapWidth)
    {
        LineCount = 0;
        Width = 0f;
        int byteAt = 0;
        int lineStart = 0;
        int lastSpace = -1;
        float width = 0f;
        for (int i = 0; i < _count; i++)
        {
            int rune = _runes[i];
            if (rune == '\n')
            {
                byteAt = Emit(lineStart, i, byteAt);
                lineStart = i + 1;
                lastSpace = -1;
                width = 0f;
                continue;
            }
            if (rune == ' ') lastSpace = i;
            if (width + _advances[i] > wrapWidth && i > lineStart && rune != ' ')
            {
                int end = lastSpace > lineStart ? lastSpace : i;
                byteAt = Emit(lineStart, end, byteAt);
                lineStart = end == lastSpace ? end + 1 : end;
                lastSpace = -1;
                width = Sum(lineStart, i);
            }
            width += _advances[i];
        }
        Emit(lineStart, _count, byteAt);
    }

    private int Emit(int start, int end, int byteAt)
    {
        while (end > start && _runes[end - 1] == ' ') end--;
        if (LineCount == _lineStarts.Length)
        {
            Array.Resize(ref _lineStarts, LineCount * 2);
            Array.Resize(ref _lineWidths, LineCount * 2);
        }
        _lineStarts[LineCount] = byteAt;
        float width = Sum(start, end);
        _lineWidths[LineCount] = width;
        Width = MathF.Max(Width, width);
        LineCount++;
        for (int i = start; i < end; i++)
        {
            byteAt += new Rune(_runes[i]).EncodeToUtf8(_bytes.AsSpan(byteAt));
        }
        _bytes[byteAt++] = 0;
        return byteAt;
    }

    private float Sum(int start, int end)
    {
        float sum = 0f;
        for (int i = start; i < end; i++) sum += _advances[i];
        return sum;
    }
}
