using Fistfall.Leaderboard;
using Microsoft.AspNetCore.Builder;

namespace Fistfall.Bench.Leaderboard;

/// <summary>Instances of the score service in this process on one store, and a client that spreads requests over them.</summary>
public sealed class ServiceInstances : IAsyncDisposable
{
    private readonly WebApplication[] apps;
    private readonly string[] addresses;

    private ServiceInstances(WebApplication[] apps)
    {
        this.apps = apps;
        addresses = apps.Select(app => app.Urls.First().TrimEnd('/')).ToArray();
    }

    /// <summary>The client every request goes through, with as many connections to each instance as there are workers.</summary>
    public HttpClient Client { get; } = new();

    /// <summary>
    /// Starts <paramref name="count"/> instances on <paramref name="storeSetting"/> with <paramref name="perMinute"/>
    /// writes and reads a minute for each client; each trusts loopback to name the client, as it would its balancer.
    /// </summary>
    public static async Task<ServiceInstances> StartAsync(int count, string storeSetting, string code, int perMinute)
    {
        var apps = new WebApplication[count];
        for (var i = 0; i < count; i++)
        {
            apps[i] = LeaderboardApp.Build([
                "--Urls=http://127.0.0.1:0", storeSetting, $"--Leaderboard:WriteCode={code}", "--Leaderboard:BoardSize=10",
                $"--Leaderboard:WritesPerMinute={perMinute}", $"--Leaderboard:ReadsPerMinute={perMinute}",
                "--Leaderboard:TrustedProxies:0=127.0.0.1", "--Logging:LogLevel:Default=Warning",
            ]);
            await apps[i].StartAsync();
        }
        return new ServiceInstances(apps);
    }

    /// <summary>The absolute address of <paramref name="path"/> on the instance whose turn request <paramref name="index"/> is.</summary>
    public string Spread(int index, string path) => addresses[index % addresses.Length] + path;

    /// <summary>Budgets are per clock minute: waits until at least 15 s of the current one are left.</summary>
    public static async Task WaitForRoomInTheMinuteAsync()
    {
        var second = DateTimeOffset.UtcNow.Second;
        if (second > 45)
            await Task.Delay(TimeSpan.FromSeconds(61 - second));
    }

    /// <inheritdoc />
    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        foreach (var app in apps)
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }
}
