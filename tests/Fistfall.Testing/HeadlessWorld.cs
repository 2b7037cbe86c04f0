/*
 * Wraps a World and the FixedStepHost that advances it, so a test decides how many frames run and
 * how long each lasts. Objects enter through Spawn, and disposing the fixture disposes the world.
 */
using Fistfall.Engine;

namespace Fistfall.Testing;

/// <summary>A headless world at a fixed frame time with a captured log: the fixture every test project builds on.</summary>
public class HeadlessWorld : IDisposable
{
    public HeadlessWorld(float frameTime = 1f / 60f, int seed = 1, HttpMessageHandler? web = null, double webTimeoutSeconds = Engine.Net.WebClient.TimeoutSeconds)
    {
        World = new World(new WorldOptions { Seed = seed, Log = new Log(toStandardError: false), WebHandler = web, WebTimeoutSeconds = webTimeoutSeconds });
        Host = new FixedStepHost(World, frameTime);
    }

    public World World { get; }
    public FixedStepHost Host { get; }
    public Log Log => World.Log;

    public void Frames(int n) => Host.Run(n);
    public void Frame() => Host.Step();

    public GameObject Spawn(string name, params Component[] components)
    {
        // Components are attached before the world receives the object, so it is complete when
        // spawned.
        var go = new GameObject(name);
        foreach (var c in components) go.AddComponent(c);
        return World.Spawn(go);
    }

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }
}
