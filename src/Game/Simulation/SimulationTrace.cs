using System.Buffers;
using System.Text;
using System.Text.Json;

namespace SnakesAndLadders.Game.Simulation;

/// <summary>
/// Writes the trace of a run: one JSON object on one line per throw and per finished match, in the order given.
/// Each line is made in one reused buffer, so a long trace costs no garbage. A stream that fails (a full disk, a
/// closed pipe) never stops the run: <paramref name="failed"/> hears of the first failure and later lines are dropped.
/// </summary>
public sealed class SimulationTrace(Stream output, Action<string>? failed = null) : IDisposable
{
    private static readonly byte[] NewLine = Encoding.UTF8.GetBytes(Environment.NewLine);

    private readonly ArrayBufferWriter<byte> _line = new(256);
    private readonly Utf8JsonWriter _json = new(Stream.Null);
    private bool _broken;

    /// <summary>False once a write has failed.</summary>
    public bool Healthy => !_broken;

    public void Write(ThrowRecord t)
    {
        Begin();
        _json.WriteNumber("match", t.Match);
        _json.WriteNumber("throw", t.Throw);
        _json.WriteString("side", t.Side);
        _json.WriteNumber("face", t.Face);
        _json.WriteNumber("from", t.From);
        _json.WriteNumber("to", t.To);
        _json.WriteBoolean("entered", t.Entered);
        _json.WriteBoolean("refused", t.Refused);
        End();
    }

    public void Write(MatchRecord m)
    {
        Begin();
        _json.WriteNumber("match", m.Match);
        _json.WriteString("winner", m.Winner);
        _json.WriteNumber("throws", m.Throws);
        _json.WriteNumber("frames", m.Frames);
        End();
    }

    private void Begin()
    {
        _line.ResetWrittenCount();
        _json.Reset(_line);
        _json.WriteStartObject();
    }

    private void End()
    {
        _json.WriteEndObject();
        _json.Flush();
        if (_broken) return;
        try
        {
            output.Write(_line.WrittenSpan);
            output.Write(NewLine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            _broken = true;
            failed?.Invoke(e.Message);
        }
    }

    public void Dispose() => _json.Dispose();
}
