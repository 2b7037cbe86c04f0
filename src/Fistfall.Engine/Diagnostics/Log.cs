namespace Fistfall.Engine;

/// <summary>
/// Plain log lines, to standard error and to a log file in the data folder. No levels: a line says
/// what happened. Tests can read back what was written through <see cref="Lines"/>.
/// </summary>
public sealed class Log : IDisposable
{
    /// <summary>Used by code that has no world at hand (a component of a template, a static helper).</summary>
    public static Log Fallback { get; set; } = new(toStandardError: true);

    private readonly object gate = new();
    private readonly bool toStandardError;
    private StreamWriter? file;
    private readonly List<string> lines = new();

    public Log(bool toStandardError = true, string? filePath = null, int keepLines = 1000)
    {
        this.toStandardError = toStandardError;
        KeepLines = keepLines;
        if (filePath != null) OpenFile(filePath);
    }

    /// <summary>How many recent lines <see cref="Lines"/> keeps.</summary>
    public int KeepLines { get; }

    public string? FilePath { get; private set; }

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public event Action<string>? LineWritten;

    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    public bool Contains(string text)
    {
        lock (gate)
            foreach (var l in lines)
                if (l.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                FilePath = path;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                file = null;
                if (toStandardError) Console.Error.WriteLine($"Cannot write the log file {path}: {ex.Message}");
            }
        }
    }

    public void Write(string line)
    {
        lock (gate)
        {
            lines.Add(line);
            if (lines.Count > KeepLines) lines.RemoveRange(0, lines.Count - KeepLines);
            if (toStandardError) Console.Error.WriteLine(line);
            try { file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}"); }
            catch (IOException ex)
            {
                // A full disk: the file ends here, and says so where it still can.
                file = null;
                if (toStandardError) Console.Error.WriteLine($"The log file {FilePath} stopped: {ex.Message}");
            }
        }
        LineWritten?.Invoke(line);
    }

    /// <summary>An exception from a hook or a call: where it happened, then the exception.</summary>
    public void Exception(Exception ex, string objectName, string where) =>
        Write($"'{objectName}' {where} threw {ex.GetType().Name}: {ex.Message}{Environment.NewLine}{ex.StackTrace}");

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
