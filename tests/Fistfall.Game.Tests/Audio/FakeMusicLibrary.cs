using Fistfall.Engine.Audio;
using Fistfall.Game.Level.Audio;

namespace Fistfall.Game.Tests.Audio;

/// <summary>A music library whose tracks are made when the test says: at once, later, or never.</summary>
internal sealed class FakeMusicLibrary : IMusicLibrary
{
    private readonly Dictionary<string, AudioClip?> tracks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> failures = new(StringComparer.Ordinal);

    public List<string> Prepared { get; } = [];

    /// <summary>A track that is ready from the start.</summary>
    public FakeMusicLibrary With(string name)
    {
        tracks[name] = Clip(name);
        return this;
    }

    /// <summary>A track that is still being made until <see cref="Finish"/>.</summary>
    public FakeMusicLibrary Slow(string name)
    {
        tracks[name] = null;
        return this;
    }

    public void Finish(string name) => tracks[name] = Clip(name);

    public void Fail(string name, string why) => failures[name] = why;

    public bool Has(string name) => tracks.ContainsKey(name);

    public void Prepare(string name) => Prepared.Add(name);

    public AudioClip? Ready(string name) => tracks.GetValueOrDefault(name);

    public string? Failure(string name) => failures.GetValueOrDefault(name);

    private static AudioClip Clip(string name) => AudioClip.Of16Bit(name, new short[44100 * 4]);
}
