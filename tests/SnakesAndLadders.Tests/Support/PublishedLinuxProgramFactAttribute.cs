using System.Runtime.InteropServices;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.Tests.Support;

/// <summary>
/// A test that runs the published Linux program in a window: skipped, with the reason, off Linux x64, where no
/// display can be had, or until build/publish.sh has made the download.
/// </summary>
public sealed class PublishedLinuxProgramFactAttribute : FactAttribute
{
    public const string Rid = "linux-x64";

    public PublishedLinuxProgramFactAttribute()
    {
        string? display = DisplayCheck.Problem();
        if (!OperatingSystem.IsLinux() || RuntimeInformation.OSArchitecture != Architecture.X64)
        {
            Skip = "The published Linux program runs on Linux x64 only.";
        }
        else if (!File.Exists(PublishedArchive.PathFor(Rid)))
        {
            Skip = $"No {PublishedArchive.PathFor(Rid)}: make it with build/publish.sh {Rid}";
        }
        else if (display != null)
        {
            Skip = $"No window can be opened here ({display}): run under xvfb-run -a -s \"-screen 0 1600x1200x24\" dotnet test";
        }
    }
}
