namespace SnakesAndLadders.AudioDevice;

/// <summary>
/// Whether the machine can have a sound device at all. Only Linux is probed: there, asking for a device on a
/// machine with no sound card, no sound server and no ALSA set-up makes ALSA print a screenful of errors before it gives up.
/// </summary>
internal static class AudioDevices
{
    public static bool MayExist()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") || File.Exists("/etc/asound.conf")) return true;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (File.Exists(Path.Combine(home, ".asoundrc"))) return true;
        if (!string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (string.IsNullOrWhiteSpace(runtime)) return false;
        return File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"));
    }
}
