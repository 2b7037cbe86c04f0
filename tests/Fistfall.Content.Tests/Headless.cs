using Fistfall.Engine;

namespace Fistfall.Content.Tests;

/// <summary>A headless world at 60 frames a second with a captured log.</summary>
public sealed class Headless : IDisposable
{
    public Headless()
    {
        World = new World(new WorldOptions { Log = new Log(toStandardError: false) });
        Host = new FixedStepHost(World);
    }

    public World World { get; }
    public FixedStepHost Host { get; }
    public void Frames(int n) => Host.Run(n);
    public void Seconds(float s) => Host.RunSeconds(s);
    public void Dispose() => World.Dispose();
}

/// <summary>Stands in for the unit's animation bridge: notes every call the clips make.</summary>
public sealed class Calls : Component
{
    public readonly List<string> Heard = new();
    public void Check4Hit() => Heard.Add("Check4Hit");
    public void Ready() => Heard.Add("Ready");
    public void PlaySFX(string name) => Heard.Add("PlaySFX:" + name);
    public void CamShake(float amount) => Heard.Add("CamShake");
    public void SpawnProjectile(string name) => Heard.Add("SpawnProjectile:" + name);
    public void ShowDustEffectLand() => Heard.Add("DustLand");
    public void ShowDustEffectJump() => Heard.Add("DustJump");
}
