namespace Fistfall.Engine.Input;

/// <summary>A replay file's line is malformed; the message names the file and the line.</summary>
public sealed class ReplayFormatException(string source, int line, string problem)
    : FormatException($"{source} line {line}: {problem}")
{
    /// <summary>The file (or source) the bad line is in.</summary>
    public string FileName { get; } = source;

    /// <summary>The bad line's number, from 1.</summary>
    public int LineNumber { get; } = line;
}
