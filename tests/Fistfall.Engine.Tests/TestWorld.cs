using Fistfall.Engine;

namespace Fistfall.Engine.Tests;

/// <summary>A headless world at a fixed frame time with a captured log.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(float frameTime = 1f / 60f, int seed = 1)
    {
        World = new World(new WorldOptions { Seed = seed, Log = new Log(toStandardError: false) });
        Host = new FixedStepHost(World, frameTime);
    }

    public World World { get; }
    public FixedStepHost Host { get; }
    public Log Log => World.Log;

    public void Frames(int n) => Host.Run(n);
    public void Frame() => Host.Step();

    public GameObject Spawn(string name, params Component[] components)
    {
        var go = new GameObject(name);
        foreach (var c in components) go.AddComponent(c);
        return World.Spawn(go);
    }

    public void Dispose() => World.Dispose();
}

/// <summary>Writes every hook it receives, with its own name, into a shared journal.</summary>
public class Recorder : Component
{
    public List<string> Journal = new();
    public string Label = "r";

    private void Note(string hook) => Journal.Add($"{Label}.{hook}");

    protected internal override void OnCreated() => Note("created");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnFirstFrame() => Note("first");
    protected internal override void OnPhysicsStep() => Note("physics");
    protected internal override void OnFrame() => Note("frame");
    protected internal override void OnAfterFrame() => Note("after");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnDestroyed() => Note("destroyed");
}
