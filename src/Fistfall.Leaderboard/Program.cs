using Fistfall.Leaderboard;

return await LeaderboardApp.RunAsync(args);

/// <summary>The score service's entry point; public so that tests can host it in-process.</summary>
public partial class Program;
