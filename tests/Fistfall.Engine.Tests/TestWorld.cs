using Fistfall.Engine;

namespace Fistfall.Engine.Tests;

/// <summary>The headless fixture under the name the engine's tests know it by.</summary>
public sealed class TestWorld(float frameTime = 1f / 60f, int seed = 1) : Fistfall.Testing.HeadlessWorld(frameTime, seed);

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
