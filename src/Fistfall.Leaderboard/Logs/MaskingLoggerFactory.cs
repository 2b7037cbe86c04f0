using System.Collections;

namespace Fistfall.Leaderboard.Logs;

/// <summary>
/// Hands out loggers that hide the write code in every message, value, scope and exception before any provider sees
/// them. The code travels in the write address, which the server's request lines, the router's traces and the
/// request scope all print; hiding it here, under every provider, holds whatever level or provider the settings turn on.
/// </summary>
public sealed class MaskingLoggerFactory(ILoggerFactory inner, SecretMask mask) : ILoggerFactory
{
    /// <inheritdoc />
    public ILogger CreateLogger(string categoryName) => new MaskingLogger(inner.CreateLogger(categoryName), mask);

    /// <inheritdoc />
    public void AddProvider(ILoggerProvider provider) => inner.AddProvider(provider);

    /// <inheritdoc />
    public void Dispose() => inner.Dispose();

    private sealed class MaskingLogger(ILogger inner, SecretMask mask) : ILogger
    {
        public bool IsEnabled(LogLevel logLevel) => inner.IsEnabled(logLevel);

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull =>
            inner.BeginScope(new MaskedValues(state, mask));

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            if (!inner.IsEnabled(logLevel))
                return;
            var shown = exception != null && mask.Reveals(exception.ToString()) ? new MaskedException(exception, mask) : exception;
            inner.Log(logLevel, eventId, new MaskedValues(state, mask), shown,
                (_, _) => mask.Hide(formatter(state, exception)));
        }
    }

    // A log state or scope as structured providers read it (name and value pairs, and its text), the code hidden.
    private sealed class MaskedValues(object? state, SecretMask mask) : IReadOnlyList<KeyValuePair<string, object?>>
    {
        private readonly IReadOnlyList<KeyValuePair<string, object?>>? values = state as IReadOnlyList<KeyValuePair<string, object?>>;

        public int Count => values?.Count ?? 0;

        public KeyValuePair<string, object?> this[int index] => new(values![index].Key, Hide(values[index].Value));

        public IEnumerator<KeyValuePair<string, object?>> GetEnumerator()
        {
            for (var i = 0; i < Count; i++)
                yield return this[i];
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public override string ToString() => mask.Hide(state?.ToString() ?? "");

        // Numbers and the like stay what they are, so that a structured log keeps their kind.
        private object? Hide(object? value) => value switch
        {
            null or bool or int or long or double or decimal or float or short or byte or uint or ulong => value,
            string text => mask.Hide(text),
            _ when mask.Reveals(value.ToString()) => mask.Hide(value.ToString()!),
            _ => value,
        };
    }

    // Providers print an exception through its text; this one's text is the original's with the code hidden.
    private sealed class MaskedException(Exception original, SecretMask mask) : Exception(mask.Hide(original.Message))
    {
        public override string? StackTrace => original.StackTrace == null ? null : mask.Hide(original.StackTrace);

        public override string ToString() => mask.Hide(original.ToString());
    }
}
