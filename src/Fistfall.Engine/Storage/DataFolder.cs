namespace Fistfall.Engine;

/// <summary>Where saved progress and logs go: a per-user folder unless a command line or the environment says otherwise.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "FISTFALL_DATA_DIR";
    public const string LogFileName = "fistfall.log";

    /// <summary>Why <see cref="Resolve"/> found no folder, as the line to show the player.</summary>
    public const string NoHomeProblem =
        "There is no home folder to keep progress in (HOME is not set, or not a full path); give one with --data-dir DIR or " + EnvironmentVariable + ".";

    /// <summary>
    /// The folder to use: <paramref name="overridePath"/>, else the environment variable, else the platform's user
    /// data folder. Null when it comes to the platform's folder and the platform gives no full path for it (no home
    /// folder): a folder under the working directory would scatter progress wherever the game happens to be started.
    /// </summary>
    public static string? Resolve(string? overridePath = null)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        var home = OperatingSystem.IsWindows()
            ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData)
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return UserFolder(home, Environment.GetEnvironmentVariable("XDG_DATA_HOME"));
    }

    /// <summary>
    /// The game's folder under the platform's user data home: <paramref name="home"/> (on Windows the roaming
    /// application data folder) and, on Linux, <paramref name="xdgDataHome"/>, which wins when it is a full path.
    /// Null when neither gives a full path.
    /// </summary>
    public static string? UserFolder(string? home, string? xdgDataHome)
    {
        var rootedHome = !string.IsNullOrWhiteSpace(home) && Path.IsPathFullyQualified(home) ? home : null;
        string? dataHome;
        if (OperatingSystem.IsWindows()) dataHome = rootedHome;
        else if (OperatingSystem.IsMacOS()) dataHome = rootedHome == null ? null : Path.Combine(rootedHome, "Library", "Application Support");
        else if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)) dataHome = xdgDataHome;
        else dataHome = rootedHome == null ? null : Path.Combine(rootedHome, ".local", "share");
        return dataHome == null ? null : Path.Combine(dataHome, "fistfall");
    }
}
