using Fistfall.Content.Sound.Music;
using Fistfall.Engine.Audio;

namespace Fistfall.Content.Tests.Sound;

/// <summary>Every level track as the game gets it from the library, made once for the tests that only read them.</summary>
internal static class RenderedTracks
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> all = new(() =>
    {
        var names = MusicCatalogue.Tracks.Keys.ToArray();
        var made = names.Select(n => MusicLibrary.Shared.Make(n)).ToArray();
        Task.WaitAll(made);
        return names.Zip(made, (n, t) => (n, t.Result)).ToDictionary(p => p.n, p => p.Result);
    });

    public static IReadOnlyDictionary<string, AudioClip> All => all.Value;

    public static TheoryData<string> Names() => new(MusicCatalogue.Tracks.Keys);

    /// <summary>The clip's samples as floats −1 … 1.</summary>
    public static float[] Samples(AudioClip clip) => clip.Pcm16.Select(s => s / 32768f).ToArray();
}
