namespace Fistfall.Engine;

/// <summary>Where saved progress and logs go: a per-user folder unless a command line or the environment says otherwise.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "FISTFALL_DATA_DIR";
    public const string LogFileName = "fistfall.log";

    /// <summary>The folder to use: <paramref name="overridePath"/>, else the environment variable, else the platform's user data folder.</summary>
    public static string Resolve(string? overridePath = null)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        return Path.Combine(PlatformDataHome(), "fistfall");
    }

    private static string PlatformDataHome()
    {
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
    }
}
