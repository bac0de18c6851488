namespace SnakesAndLadders.NativeLibraries;

/// <summary>
/// The copy of a <see cref="BundledLibrary"/> on disk, in a folder closed to others. A copy that is there already
/// is used when its size and SHA-256 match; any other is replaced by a fresh one, written beside it and renamed
/// over it, so that a program still running from the old copy keeps it and no one ever sees half a file.
/// Hashing the library takes the start several milliseconds, so a record beside it keeps the size and time of
/// change it had when its hash last matched: while both are unchanged (any write, a truncation, a copy over it
/// changes the time) the hash is not worked out again.
/// </summary>
internal static class UnpackedLibrary
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>The path of a whole copy in <paramref name="folder"/>, or null with the reason in <paramref name="problem"/>.</summary>
    public static string? In(string folder, BundledLibrary library, out string? problem)
    {
        string path = Path.Combine(folder, library.FileName);
        problem = null;
        try
        {
            if (IsWhole(path, library)) return path;
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
            else Directory.CreateDirectory(folder, OwnerOnly);
            string fresh = $"{path}.{Guid.NewGuid():N}.part";
            try
            {
                Write(fresh, library);
                File.Move(fresh, path, overwrite: true);
            }
            finally
            {
                File.Delete(fresh);
            }
            if (IsWhole(path, library)) return path;
            problem = $"{path} does not read back as it was written";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = $"{path}: {e.Message}";
        }
        return null;
    }

    private static bool IsWhole(string path, BundledLibrary library)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length != library.Size) return false;
        string record = $"{file.Length} {file.LastWriteTimeUtc.Ticks} {Convert.ToHexStringLower(library.Sha256)}";
        string recordPath = path + ".checked";
        if (File.Exists(recordPath) && File.ReadAllText(recordPath) == record) return true;
        bool whole;
        using (var contents = file.OpenRead()) whole = Sha256.Of(contents).AsSpan().SequenceEqual(library.Sha256);
        if (!whole) return false;
        try
        {
            File.WriteAllText(recordPath, record);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the record the next start hashes the library again: slower, never wrong.
        }
        return true;
    }

    private static void Write(string path, BundledLibrary library)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        using var target = new FileStream(path, options);
        using var contents = library.Open();
        contents.CopyTo(target);
        // On disk before the rename makes it the copy every later start loads.
        target.Flush(flushToDisk: true);
    }
}
