namespace SnakesAndLadders.Game.Sound.Synthesis;

/// <summary>
/// Renders each distinct note of one voice once and mixes copies of it wherever it recurs, so a long piece
/// costs about as much as its handful of different notes.
/// </summary>
public sealed class NoteCache
{
    /// <summary>Draws one note at full gain from time zero of <paramref name="note"/>.</summary>
    public delegate void Render(Mixer note, double hertz, double held);

    private readonly Render render;
    private readonly double tail;
    private readonly Dictionary<(double Hertz, double Held), float[]> rendered = [];

    /// <param name="tail">How long the voice may keep sounding after the note is let go.</param>
    public NoteCache(Render render, double tail)
    {
        this.render = render;
        this.tail = tail;
    }

    public void Play(Mixer mix, double start, double hertz, double held, float gain)
    {
        if (!rendered.TryGetValue((hertz, held), out float[]? note))
        {
            var scratch = new Mixer(held + tail);
            render(scratch, hertz, held);
            note = scratch.Buffer;
            rendered.Add((hertz, held), note);
        }
        mix.Mix(start, note, gain);
    }
}
