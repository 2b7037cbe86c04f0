using Fistfall.Leaderboard.Endpoints;
using Fistfall.Leaderboard.Limits;
using Fistfall.Leaderboard.Logs;
using Fistfall.Leaderboard.Protocol;
using Fistfall.Leaderboard.Settings;
using Fistfall.Leaderboard.Storage;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Options;
using Npgsql;

namespace Fistfall.Leaderboard;

/// <summary>Puts the score service together: settings, logs, store, rate limits, the two addresses and the operator's ones.</summary>
public static class LeaderboardApp
{
    /// <summary>
    /// Runs the service until it is stopped (Ctrl+C, SIGTERM). A start that is refused (settings, the store, the
    /// address) prints why on standard error in one sentence and gives exit code 1.
    /// </summary>
    public static async Task<int> RunAsync(string[] args)
    {
        WebApplication? app = null;
        try
        {
            app = Build(args);
            // Settings are checked before the host starts, so that a refusal is not logged with the host's stack trace.
            app.Services.GetRequiredService<IStartupValidator>().Validate();
            await app.StartAsync();
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            var reasons = failure is OptionsValidationException refused ? refused.Failures : [failure.Message];
            foreach (var reason in reasons)
                await Console.Error.WriteLineAsync("The score service cannot start: " + reason);
            if (app != null)
                await app.DisposeAsync();
            return 1;
        }
        await app.WaitForShutdownAsync();
        await app.DisposeAsync();
        return 0;
    }

    /// <summary>Builds the service from the command line <paramref name="args"/>, appsettings.json and the environment.</summary>
    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);

        // A write address carries the private write code, and the server's request lines, the router's traces and the
        // request scope print the address: every logger hides the code, whatever level or provider the settings turn on.
        builder.Services.Replace(ServiceDescriptor.Singleton<ILoggerFactory>(services => new MaskingLoggerFactory(
            new LoggerFactory(services.GetServices<ILoggerProvider>(), services.GetRequiredService<IOptionsMonitor<LoggerFilterOptions>>(),
                services.GetService<IOptions<LoggerFactoryOptions>>(), services.GetService<IExternalScopeProvider>()),
            SecretMask.From(services.GetRequiredService<IConfiguration>()))));
        // The host logs a failed start with the exception's stack; the program says why in one sentence instead.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical);

        builder.Services.AddSingleton<IValidateOptions<LeaderboardOptions>, LeaderboardOptionsValidation>();
        builder.Services.AddOptions<LeaderboardOptions>().BindConfiguration(LeaderboardOptions.Section).ValidateOnStart();
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<IScoreStore>(services => ScoreStoreChoice.Create(
            services.GetRequiredService<IConfiguration>(), services.GetRequiredService<IHostEnvironment>(),
            services.GetRequiredService<TimeProvider>(), services.GetRequiredService<ILoggerFactory>().CreateLogger("Fistfall.Leaderboard.Storage"),
            services.GetRequiredService<NpgsqlDataSource>));
        builder.Services.AddHostedService<ScoreStorePreparation>();
        if (ScoreStoreChoice.Postgres(builder.Configuration) is { } postgres)
        {
            // One pool for the board and the budgets: two would each keep connections open, and the server's are few.
            builder.Services.AddSingleton(_ => NpgsqlDataSource.Create(postgres));
            builder.Services.AddSingleton<SharedClientWindows>();
            builder.Services.AddHostedService(services => services.GetRequiredService<SharedClientWindows>());
        }
        builder.Services.AddSingleton<WriteCodeCheck>();
        builder.Services.AddSingleton<BoardRequests>();
        builder.Services.AddClientRateLimits();
        builder.Services.AddHealthAddresses();
        builder.Services.AddOpenApi(BoardDescription.Describe);

        var proxies = builder.Configuration.GetSection(LeaderboardOptions.Section).Get<LeaderboardOptions>()?.TrustedProxies ?? [];
        var app = builder.Build();
        // Only named proxies may speak for a client: the forwarding middleware trusts everyone when given no list.
        if (proxies.Length > 0)
        {
            var forwarding = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
            forwarding.KnownProxies.Clear();
            forwarding.KnownIPNetworks.Clear();
            foreach (var proxy in proxies)
                if (TrustedProxy.TryRead(proxy, out var network))
                    forwarding.KnownIPNetworks.Add(network);
            app.UseForwardedHeaders(forwarding);
        }
        app.UseRateLimiter();
        HealthAddresses.Map(app);
        app.MapOpenApi(BoardDescription.DocumentPath);
        BoardRequests.Map(app);
        return app;
    }
}
