namespace Fistfall.Game.Tests;

/// <summary>The headless fixture under the name the game's tests know it by.</summary>
public sealed class GameWorld(float frameTime = 1f / 60f, int seed = 1, HttpMessageHandler? web = null, double webTimeoutSeconds = Fistfall.Engine.Net.WebClient.TimeoutSeconds)
    : Fistfall.Testing.HeadlessWorld(frameTime, seed, web, webTimeoutSeconds);
