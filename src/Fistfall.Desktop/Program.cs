/*
 * Maps the command line to an exit code: errors, help and version return before a session starts;
 * otherwise one session runs, headless or windowed.
 */
using Fistfall.Desktop.CommandLine;
using Fistfall.Desktop.Running;
using Fistfall.Desktop.Window;

namespace Fistfall.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = OptionsParser.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine(parsed.Error);
            return OptionsParser.UsageExitCode;
        }
        // Ok is true only when Options is non-null, so the ! holds here.
        var options = parsed.Options!;
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(OptionsParser.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.Out.WriteLine($"{GameWindow.Title} {GameVersion.Text}");
            return 0;
        }
        // Disposed after the run has returned its exit code; using tolerates null, checked next.
        using var session = GameSession.Start(options);
        if (session == null) return OptionsParser.UsageExitCode;
        return options.Headless ? HeadlessRun.Run(session) : WindowedRun.Run(session);
    }
}
