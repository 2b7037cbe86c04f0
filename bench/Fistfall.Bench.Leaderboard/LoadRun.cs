using System.Diagnostics;
using System.Net;

namespace Fistfall.Bench.Leaderboard;

/// <summary>A fixed number of requests sent by a fixed number of workers at once, each request's time kept.</summary>
public sealed class LoadRun(HttpClient http, int requests, int concurrency)
{
    /// <summary>
    /// Sends <c>requests</c> GETs to the addresses <paramref name="address"/> makes from each request's number; when
    /// <paramref name="client"/> is given, each names the client it stands for in X-Forwarded-For, as a balancer would.
    /// </summary>
    public async Task<LoadFigures> RunAsync(string phase, Func<int, string> address, Func<int, string>? client = null)
    {
        var ticks = new long[requests];
        var next = -1;
        var refused = 0;
        var errors = 0;
        string? firstError = null;
        var clock = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, concurrency).Select(async _ =>
        {
            int index;
            while ((index = Interlocked.Increment(ref next)) < requests)
            {
                var started = Stopwatch.GetTimestamp();
                try
                {
                    using var request = new HttpRequestMessage(HttpMethod.Get, address(index));
                    if (client != null)
                        request.Headers.Add("X-Forwarded-For", client(index));
                    using var answer = await http.SendAsync(request);
                    await answer.Content.ReadAsStringAsync();
                    if (answer.StatusCode == HttpStatusCode.TooManyRequests)
                        Interlocked.Increment(ref refused);
                    else if (!answer.IsSuccessStatusCode)
                    {
                        Interlocked.Increment(ref errors);
                        firstError ??= $"{(int)answer.StatusCode} {answer.ReasonPhrase}";
                    }
                }
                catch (HttpRequestException failure)
                {
                    Interlocked.Increment(ref errors);
                    firstError ??= failure.Message;
                }
                ticks[index] = Stopwatch.GetTimestamp() - started;
            }
        }).ToArray();
        await Task.WhenAll(workers);
        clock.Stop();
        Array.Sort(ticks);
        return new LoadFigures(phase, requests, clock.Elapsed.TotalSeconds, Milliseconds(ticks, 0.50),
            Milliseconds(ticks, 0.99), refused, errors, firstError);
    }

    private static double Milliseconds(long[] sorted, double quantile) =>
        sorted[Math.Min(sorted.Length - 1, (int)(quantile * sorted.Length))] * 1000.0 / Stopwatch.Frequency;
}
