using Fistfall.Content.Sound.Synthesis;
using Fistfall.Engine.Audio;
using Fistfall.Game.Level.Audio;

namespace Fistfall.Content.Sound.Music;

/// <summary>
/// The level tracks, each made the first time it is asked for on a worker thread of its own and kept for the run as
/// 16-bit samples: a minute of music is 5 MB that way against 10 MB as floats, and
/// the splash makes none of it. A name that stands for another track shares its samples.
/// </summary>
public sealed class MusicLibrary : IMusicLibrary
{
    private static readonly Lazy<MusicLibrary> shipped = new(() => new MusicLibrary(MusicCatalogue.Tracks, MusicCatalogue.Aliases));

    private readonly IReadOnlyDictionary<string, Func<Song>> tracks;
    private readonly IReadOnlyDictionary<string, string> aliases;
    private readonly Dictionary<string, Task<AudioClip>> making = new(StringComparer.Ordinal);

    public MusicLibrary(IReadOnlyDictionary<string, Func<Song>> tracks, IReadOnlyDictionary<string, string>? aliases = null)
    {
        this.tracks = tracks;
        this.aliases = aliases ?? new Dictionary<string, string>();
    }

    /// <summary>The game's tracks, shared by every level of the run.</summary>
    public static MusicLibrary Shared => shipped.Value;

    public bool Has(string name) => tracks.ContainsKey(Resolve(name));

    public void Prepare(string name)
    {
        if (Has(name)) Make(name);
    }

    /// <summary>The track, made if it is not yet; for whatever may wait for it (the bench, tests).</summary>
    public Task<AudioClip> Make(string name)
    {
        var track = Resolve(name);
        if (!tracks.TryGetValue(track, out var compose)) throw new KeyNotFoundException($"no music track named {name}");
        lock (making)
        {
            if (making.TryGetValue(track, out var task)) return task;
            // A thread of its own rather than the pool's: a second of synthesis must not hold up the pool's short work.
            task = Task.Factory.StartNew(() => Render(track, compose), CancellationToken.None,
                TaskCreationOptions.LongRunning, TaskScheduler.Default);
            making[track] = task;
            return task;
        }
    }

    public AudioClip? Ready(string name) => Made(name) is { IsCompletedSuccessfully: true } task ? task.Result : null;

    public string? Failure(string name) => Made(name) is { IsFaulted: true } task ? task.Exception!.GetBaseException().Message : null;

    /// <summary>Renders a song as the library keeps it: the seamless loop in 16-bit samples.</summary>
    public static AudioClip Render(string name, Func<Song> compose)
    {
        return AudioClip.Of16Bit(name, SongRenderer.RenderLoop16(compose()), Pcm.SampleRate);
    }

    private Task<AudioClip>? Made(string name)
    {
        lock (making) return making.GetValueOrDefault(Resolve(name));
    }

    private string Resolve(string name) => aliases.GetValueOrDefault(name, name);
}
