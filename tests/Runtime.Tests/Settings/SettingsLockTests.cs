/*
 * Checks who gets the lock beside a settings file and what is told when it cannot be made. Take
 * returns an object in every case: HeldElsewhere says that another holder was there first, and
 * Problem carries the text to report or is null. The lock lasts until that object is disposed, so
 * the tests order their disposals with care.
 */
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Runtime.Tests.Settings;

/// <summary>The lock beside a settings file: one holder at a time, let go when disposed, and a problem to report, never a crash, where it cannot be made.</summary>
public sealed class SettingsLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("settings-lock").FullName;

    public void Dispose()
    {
        // One test takes all rights from this folder, and it could not be deleted without getting
        // them back.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(_folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(_folder, recursive: true);
    }

    private string SettingsPath => Path.Combine(_folder, "settings.json");

    [Fact]
    public void One_holder_at_a_time_and_the_next_once_it_lets_go()
    {
        var first = SettingsLock.Take(SettingsPath);
        // The second attempt is disposed while the first still holds the lock, and the first only
        // after it, so the third finds nobody holding it.
        using (var second = SettingsLock.Take(SettingsPath))
        {
            Assert.False(first.HeldElsewhere);
            Assert.Null(first.Problem);
            Assert.True(second.HeldElsewhere);
        }
        first.Dispose();

        using var third = SettingsLock.Take(SettingsPath);
        Assert.False(third.HeldElsewhere);
        Assert.True(File.Exists(SettingsPath + SettingsLock.Extension));
    }

    [Fact]
    public void Through_a_link_the_lock_is_beside_the_file_it_leads_to()
    {
        if (!OperatingSystem.IsLinux()) return;
        string real = Path.Combine(_folder, "real.json");
        // The target does not exist yet; the lock's place follows from where the link leads, not
        // from a file being there.
        File.CreateSymbolicLink(SettingsPath, real);

        using var held = SettingsLock.Take(SettingsPath);
        // Taken by the real name while held through the link: both come to the same lock file, so
        // this one finds it held.
        using var byItsOwnName = SettingsLock.Take(real);

        Assert.True(byItsOwnName.HeldElsewhere);
        Assert.True(File.Exists(real + SettingsLock.Extension));
    }

    [Fact]
    public void A_lock_file_that_is_no_file_is_a_problem_told_not_a_crash()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A named pipe already stands where the lock file would go, so no lock can be made there.
        SpecialFiles.Fifo(SettingsPath + SettingsLock.Extension);

        using var attempt = SettingsLock.Take(SettingsPath);

        Assert.False(attempt.HeldElsewhere);
        Assert.Equal(
            $"Settings file {SettingsPath} cannot be locked ({SettingsPath}.lock is a named pipe, not a regular file); a second game started on it now could write over this one's results.",
            attempt.Problem);
    }

    [UnprivilegedFact]
    public void A_folder_that_may_not_be_searched_needs_no_lock_and_says_nothing()
    {
        if (OperatingSystem.IsWindows()) return;
        string path = Path.Combine(_folder, "inner", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Done last, because the inner folder could not be made once the rights are gone.
        File.SetUnixFileMode(_folder, UnixFileMode.None);

        using var attempt = SettingsLock.Take(path);

        Assert.False(attempt.HeldElsewhere);
        // Settings that cannot be reached cannot be written over by a second game either, so there
        // is nothing to tell, unlike with the pipe above.
        Assert.Null(attempt.Problem);
    }
}
