/*
 * Builds the text the program prints about itself: a short usage for errors, the full help and the
 * version line. Brief and Text each carry their own copy of the list of commands, so a new command
 * has to be added to both. Defaults and limits are typed into the help rather than read from the
 * option records: the step shown as 0.0166667, for example, is SimulateOptions.DefaultStep, and
 * changing one does not change the other. Only the scene and advertisement names come from the
 * caller, joined on a single line however many there are. Braces in these strings are
 * interpolation holes, so a literal one needs escaping through more dollar signs.
 */
using System.Reflection;

namespace SnakesAndLadders.Cli;

/// <summary>The help text and the version line.</summary>
public static class Usage
{
    /// <summary>
    /// Terminal.Error puts this in front of its messages, and the version line starts with it. The
    /// usage lines below spell the name out by hand, apart from the last line of Brief, so a new
    /// name must be changed there too.
    /// </summary>
    public const string ProgramName = "snakes-and-ladders";

    /// <summary>What a usage error shows below its reason: the three ways to run the program, and where the rest is.</summary>
    public static string Brief => $"""
        Usage:
          snakes-and-ladders [options]             play in a window
          snakes-and-ladders simulate [options]    play whole matches headless and print a summary
          snakes-and-ladders icons --out DIR       write the desktop icons (DIR/16x16/apps/... to 512x512)
          snakes-and-ladders serve [options]       run the game server for online play
        Every option: {ProgramName} --help
        """;

    /// <summary>The help, naming the game's own scenes and advertisement kinds.</summary>
    public static string Text(KnownNames known) => $"""
        Usage:
          snakes-and-ladders [options]             play in a window
          snakes-and-ladders simulate [options]    play whole matches headless and print a summary
          snakes-and-ladders icons --out DIR       write the desktop icons (DIR/16x16/apps/... to 512x512)
          snakes-and-ladders serve [options]       run the game server for online play

        Window options:
          --settings PATH        settings and win tallies file
                                 (default: $XDG_CONFIG_HOME/snakes-and-ladders/settings.json)
          --log PATH|-           developer log file, or - for standard output
                                 (default: $XDG_STATE_HOME/snakes-and-ladders/log.txt)
          --seed N               seed of the dice (default: a fresh random seed)
          --autoplay             a simulated person plays
          --fixed-step SECONDS   exact game time per frame; the frame rate is then uncapped
          --frames N             quit after N frames
          --screenshot PATH      with --frames: save the last frame as a PNG
          --scene NAME           start in this scene instead of the splash, one of:
                                 {string.Join(", ", known.Scenes)}
          --no-ads               run without the advertising service
          --ads-fail KINDS       comma list of advertisement kinds whose loads fail, out of:
                                 {string.Join(", ", known.AdKinds)}
          --window WxH           window size in pixels, each side 200 to 7680, at most an 8K
                                 screen's pixels in all (default: fits the monitor)
          --frame-times PATH     write one line per frame: milliseconds since the previous frame ended
          --help                 show this help
          --version              show the version

        Simulate options:
          --mode computer|multiplayer|party   which match to play (default: computer)
          --matches N                   how many matches (default: 1)
          --hero 0|1                    red side's hero: 0 Gorvo, 1 Velko (default: 0)
          --seats 2|3|4                 with --mode party: how many seats, Gorvo, Velko, Drex and
                                        Tumo in turn (default: 4)
          --computers K                 with --mode party: the computer plays the last K seats,
                                        people the others (default: half the seats)
          --seed N                      seed of the dice (default: a fresh random seed)
          --step SECONDS                game time per frame, 0.001 to 1 (default: 0.0166667)
          --jobs N                      matches played at once (default: the machine's cores)
          --trace PATH                  write one JSON line per evaluated throw (match, throw, side:
                                        red, blue or seat1 to seat4, face, from, to, entered,
                                        refused) and one per finished match
                                        (match, winner, throws, frames) to this file, replacing it
          --json                        print the summary as JSON
          --settings PATH               start every match from this settings file and add the wins
                                        to its tallies at the end (default: in memory only)

        Serve options:
          --port N                      port to listen on (default: 5170)
          --loopback                    listen on 127.0.0.1 only, not on every network
          --rate N                      messages a connection may send a second (default: 10)
          --redis HOST:PORT             share the rooms with other servers through this Redis server
          --certificate FILE            speak only TLS with this PKCS#12 certificate (its password, if
                                        any, in $SNAKES_AND_LADDERS_CERTIFICATE_PASSWORD)
        """;

    /// <summary>
    /// One line made of the program name, a space and the version, read from the assembly on each
    /// call.
    /// </summary>
    public static string Version
    {
        get
        {
            var assembly = typeof(Usage).Assembly;
            // The informational version is preferred because it is free text and can hold a label
            // such as "-beta", which the numeric assembly version cannot. Each fallback is used
            // only when the one before it is null, so the line always has something after the
            // name.
            string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString()
                ?? "unknown";
            // Build metadata after the first plus sign is cut off: "1.2.0+abc" has the sign at
            // index 5 and gives "1.2.0". Without a plus sign IndexOf returns -1 and the version is
            // shown whole.
            int build = version.IndexOf('+');
            return $"{ProgramName} {(build < 0 ? version : version[..build])}";
        }
    }
}
