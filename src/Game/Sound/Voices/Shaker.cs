using SnakesAndLadders.Game.Sound.Synthesis;
namespace SnakesAndLadders.Game.Sound.Voices;

/// <summary>Light shaker tick: a breath of high noise that lifts the music's off-beats.</summary>
public static class Shaker
{
    public static void Play(Mixer mix, double start, float gain, uint seed)
    {
        var noise = new Noise(seed);
        var airy = Biquad.HighPass(6000, 0.7);
        var fall = new Decay(0.018, attack: 0.004);
        int first = Mixer.IndexOf(start);
        int samples = Synth.Samples(fall.Length);
        for (int i = 0; i < samples; i++)
        {
            mix.Add(first + i, gain * fall.At(Synth.Seconds(i)) * airy.Process(noise.Next()));
        }
    }
}
