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

    private static readonly Lock Loading = new();
    private static nint s_handle;
    private static string? s_problem;

    /// <summary>
    /// Loads the library a player's build carries, once, and has Raylib-cs's functions found in it; does nothing in
    /// other builds. Returns null, or one line saying why the library cannot be had.
    /// </summary>
    public static string? Prepare()
    {
        lock (Loading)
        {
            if (s_handle != 0 || s_problem != null) return s_problem;
            BundledLibrary? library;
            try
            {
                library = BundledLibrary.In(typeof(RaylibLibrary).Assembly);
            }
            catch (InvalidDataException e)
            {
                return s_problem = e.Message;
            }
            if (library == null) return null;
            s_handle = Load(library, out s_problem);
            if (s_handle != 0)
            {
                NativeLibrary.SetDllImportResolver(typeof(Raylib_cs.Raylib).Assembly, Resolve);
                // Loading by name for an assembly (as the mouse reads Raylib's hidden functions) skips that resolver
                // and asks the load context only once its own search has failed.
                AssemblyLoadContext.Default.ResolvingUnmanagedDll += (assembly, name) => Resolve(name, assembly, null);
            }
            return s_problem;
        }
    }

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath) => name == ImportedName ? s_handle : 0;

    private static nint Load(BundledLibrary library, out string? problem)
    {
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
            if (NativeLibrary.TryLoad(path, out nint handle))
            {
                problem = null;
                return handle;
            }
            problems.Add($"{path} could not be loaded");
        }
        problem = $"Raylib's library could not be unpacked and loaded: {string.Join("; ", problems)}";
        return 0;
    }
}
