namespace SnakesAndLadders.Window;

/// <summary>Where the window keeps the files a person makes with it.</summary>
public static class UserFolders
{
    /// <summary>F12 screenshots: <c>$XDG_DATA_HOME/snakes-and-ladders/screenshots</c> on Linux, the pictures folder elsewhere.</summary>
    public static string Screenshots(string appFolder)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            string? data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string root = string.IsNullOrWhiteSpace(data)
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                : data;
            return Path.Combine(root, appFolder, "screenshots");
        }
        string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (string.IsNullOrEmpty(pictures)) pictures = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(pictures, appFolder, "screenshots");
    }
}
