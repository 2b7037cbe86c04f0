using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Fistfall.Leaderboard.Tests;

/// <summary>
/// Every log line the service writes, with the scopes it was written in, as text. Settings name it "Captured"
/// (<c>Logging:Captured:LogLevel:Default</c>), as they name the console "Console".
/// </summary>
[ProviderAlias("Captured")]
public sealed class CapturedLog : ILoggerProvider, ISupportExternalScope
{
    private readonly ConcurrentQueue<string> lines = new();
    /// <summary>
    /// Serves until SetScopeProvider supplies another one. Loggers read this field on each call, so
    /// those already created follow the change.
    /// </summary>
    private IExternalScopeProvider scopes = new LoggerExternalScopeProvider();

    /// <summary>The lines so far, each with its category, message, values and scopes.</summary>
    public IReadOnlyCollection<string> Lines => lines;

    /// <inheritdoc />
    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    /// <inheritdoc />
    public void SetScopeProvider(IExternalScopeProvider scopeProvider) => scopes = scopeProvider;

    /// <inheritdoc />
    public void Dispose()
    {
    }

    private sealed class Logger(CapturedLog log, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => log.scopes.Push(state);

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            var line = $"{category}: {formatter(state, exception)} {exception}";
            if (state is IEnumerable<KeyValuePair<string, object?>> values)
                line += " " + string.Join(" ", values.Select(pair => $"{pair.Key}={pair.Value}"));
            // Scopes are visited from the outermost inward. The callback extends the captured
            // line, so the state argument is not needed.
            log.scopes.ForEachScope((scope, _) =>
            {
                line += " scope: " + scope;
                if (scope is IEnumerable<KeyValuePair<string, object?>> scopeValues)
                    line += " " + string.Join(" ", scopeValues.Select(pair => $"{pair.Key}={pair.Value}"));
            }, (object?)null);
            log.lines.Enqueue(line);
        }
    }
}
