using Fistfall.Leaderboard.Endpoints;
using Fistfall.Leaderboard.Protocol;
using Fistfall.Leaderboard.Settings;
using Fistfall.Leaderboard.Storage;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Options;
using System.Net;

namespace Fistfall.Leaderboard;

/// <summary>Puts the score service together: settings, store, rate limits and the two addresses.</summary>
public static class LeaderboardApp
{
    /// <summary>Builds the service from the command line <paramref name="args"/>, appsettings.json and the environment.</summary>
    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);

        // The server's request logs print each address, and a write address carries the private write code; so
        // does the request scope that hosting wraps round every line logged during a request, which it makes only
        // while its own category is on. Set here, after the settings files, so that none turns them back on by accident.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.None);

        builder.Services.AddSingleton<IValidateOptions<LeaderboardOptions>, LeaderboardOptionsValidation>();
        builder.Services.AddOptions<LeaderboardOptions>().BindConfiguration(LeaderboardOptions.Section).ValidateOnStart();
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<IScoreStore>(services => ScoreStoreChoice.Create(
            services.GetRequiredService<IConfiguration>(), services.GetRequiredService<IHostEnvironment>(),
            services.GetRequiredService<TimeProvider>(), services.GetRequiredService<ILoggerFactory>().CreateLogger("Fistfall.Leaderboard.Storage")));
        builder.Services.AddHostedService<ScoreStorePreparation>();
        builder.Services.AddSingleton<WriteCodeCheck>();
        builder.Services.AddSingleton<BoardRequests>();
        builder.Services.AddClientRateLimits();

        var proxies = builder.Configuration.GetSection(LeaderboardOptions.Section).Get<LeaderboardOptions>()?.TrustedProxies ?? [];
        var app = builder.Build();
        // Only named proxies may speak for a client: the forwarding middleware trusts everyone when given no list.
        if (proxies.Length > 0)
        {
            var forwarding = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
            forwarding.KnownProxies.Clear();
            forwarding.KnownIPNetworks.Clear();
            foreach (var proxy in proxies)
                if (IPAddress.TryParse(proxy, out var address))
                    forwarding.KnownProxies.Add(address);
            app.UseForwardedHeaders(forwarding);
        }
        app.UseRateLimiter();
        BoardRequests.Map(app);
        return app;
    }
}
