using Fistfall.Engine;

namespace Fistfall.Desktop.CommandLine;

/// <summary>
/// The folders and files a run will write, tried before anything starts, so that a path that cannot be
/// written is told at once instead of after the window opened, at the capture frame, or never.
/// Each check gives the sentence to show, or null when the path will do.
/// </summary>
public static class LaunchPaths
{
    /// <summary>
    /// The first path of the run that cannot be used, as the one line to show, or null. The data folder the
    /// player chose (--data-dir or the environment) must work; the usual one failing is told on standard
    /// error and the game is still played, unsaved. A null <paramref name="dataFolder"/> (no home folder) has
    /// nothing to check; the run plays unsaved.
    /// </summary>
    public static string? FirstProblem(LaunchOptions options, string? dataFolder)
    {
        var chosenBy = options.DataDir != null ? "--data-dir"
            : !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable)) ? DataFolder.EnvironmentVariable
            : null;
        var folderProblem = dataFolder == null ? null : DataFolderProblem(dataFolder, chosenBy ?? "The data folder");
        if (folderProblem != null && chosenBy == null) Console.Error.WriteLine($"{folderProblem} Progress will not be saved.");
        return (chosenBy != null ? folderProblem : null)
            ?? (options.RecordPath is { } record ? OutputFileProblem(record, "--record", makeFolder: false) : null)
            ?? (options.CapturePath is { } capture ? OutputFileProblem(capture, "--capture", makeFolder: true) : null);
    }

    /// <summary>A folder the progress and the log can be written to; made when it is missing.</summary>
    public static string? DataFolderProblem(string folder, string option)
    {
        var shown = Echo.Safe(folder, 200);
        if (File.Exists(folder)) return $"{option} {shown}: that is a file, not a folder.";
        try
        {
            Directory.CreateDirectory(folder);
            // Only writing shows that writing works: permissions, a read-only disk and quotas all say so here.
            using (new FileStream(Path.Combine(folder, $".fistfall-write-check-{Environment.ProcessId}"),
                       FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"{option} {shown}: cannot write there ({ex.Message}).";
        }
    }

    /// <summary>
    /// A file that can be made or replaced. A missing folder is made when <paramref name="makeFolder"/>,
    /// else it is a mistake to report. Nothing already in the file is changed by the check.
    /// </summary>
    public static string? OutputFileProblem(string path, string option, bool makeFolder)
    {
        var shown = Echo.Safe(path, 200);
        if (string.IsNullOrWhiteSpace(path)) return $"{option} needs a file name, not an empty word.";
        if (Directory.Exists(path) || path.EndsWith(Path.DirectorySeparatorChar) || path.EndsWith(Path.AltDirectorySeparatorChar))
            return $"{option} {shown}: that is a folder; name a file in it.";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
            {
                if (!makeFolder) return $"{option} {shown}: the folder {Echo.Safe(folder, 200)} does not exist.";
                Directory.CreateDirectory(folder);
            }
            var existed = File.Exists(path);
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(path);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"{option} {shown}: cannot write there ({ex.Message}).";
        }
    }
}
