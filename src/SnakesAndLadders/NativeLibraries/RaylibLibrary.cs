using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.Loader;
using SnakesAndLadders.Game;
using SnakesAndLadders.Runtime.Files;

namespace SnakesAndLadders.NativeLibraries;

/// <summary>
/// Where Raylib's native library comes from. A player's build carries it inside the game's assembly and unpacks
/// it into the game's cache folder (<c>native/VERSION</c>; a private temporary folder when that cannot be
/// written), so the program starts whatever the home folder is; other builds load it from beside the program.
/// </summary>
public static class RaylibLibrary
{
    /// <summary>The name Raylib-cs imports its functions from.</summary>
    private const string ImportedName = "raylib";

    private static readonly Lock Starting = new();
    private static Task<(nint Handle, string? Problem)>? s_loading;

    /// <summary>
    /// Starts finding the library off the calling thread, so that the start goes on meanwhile; Raylib-cs's first call
    /// waits for it. Does nothing after the first call.
    /// </summary>
    public static void StartLoading()
    {
        lock (Starting)
        {
            if (s_loading != null) return;
            s_loading = Task.Run(Load);
            var raylib = typeof(Raylib_cs.Raylib).Assembly;
            NativeLibrary.SetDllImportResolver(raylib, Resolve);
            // Loading by name for an assembly (as the mouse reads Raylib's hidden functions) skips that resolver
            // and asks the load context only once its own search has failed.
            AssemblyLoadContext.Default.ResolvingUnmanagedDll += (assembly, name) => assembly == raylib ? Resolve(name, assembly, null) : 0;
        }
    }

    /// <summary>Waits for the library (starting to find it if need be); null when Raylib can be called, else one line saying why not.</summary>
    public static string? Ready()
    {
        StartLoading();
        return s_loading!.Result.Problem;
    }

    /// <summary>The bundled library's handle; 0 in a build without one, so the runtime looks beside the program.</summary>
    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath) =>
        name == ImportedName ? s_loading!.Result.Handle : 0;

    private static (nint, string?) Load()
    {
        BundledLibrary? library;
        try
        {
            library = BundledLibrary.In(typeof(RaylibLibrary).Assembly);
        }
        catch (InvalidDataException e)
        {
            return (0, e.Message);
        }
        if (library == null) return (0, null);

        var folders = UserFolders.Find(GameSession.AppFolder);
        var problems = new List<string>();
        foreach (Func<string> folder in (Func<string>[])[folders.CacheFolder, folders.PrivateTemporaryFolder])
        {
            string? path = UnpackedLibrary.In(Path.Combine(folder(), "native", library.VersionFolderName), library, out string? unpacked);
            if (path == null)
            {
                problems.Add(unpacked!);
                continue;
            }
            if (NativeLibrary.TryLoad(path, out nint handle)) return (handle, null);
            problems.Add($"{path} could not be loaded");
        }
        return (0, $"Raylib's library could not be unpacked and loaded: {string.Join("; ", problems)}");
    }
}
