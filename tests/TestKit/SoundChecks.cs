using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.TestKit;

/// <summary>What a test asks of the sounds a headless game played.</summary>
public static class SoundChecks
{
    extension(RecordingAudioOutput audio)
    {
        /// <summary>How often the clip of that name was started.</summary>
        public int CountOf(string clip) => audio.Played.Count(p => p.Clip == clip);
    }

    extension(AudioPlayer player)
    {
        /// <summary>Whether the game's audio output is playing the player's clip now.</summary>
        public bool IsPlaying => player.Engine.Audio.Output.IsPlaying(player);
    }
}
