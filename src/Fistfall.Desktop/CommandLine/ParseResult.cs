namespace Fistfall.Desktop.CommandLine;

/// <summary>The outcome of reading a command line: options to run with, or what was wrong with it.</summary>
public readonly record struct ParseResult(LaunchOptions? Options, string? Error)
{
    /// <summary>The command line was good: <see cref="Options"/> holds what to run with.</summary>
    public bool Ok => Options != null;
}
