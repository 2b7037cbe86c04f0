using Fistfall.Content.Animation;
using Fistfall.Content.Sound;
using Fistfall.Content.Sound.Music;
using Fistfall.Content.Templates;

namespace Fistfall.Content.Menus;

/// <summary>
/// Makes the heavy content while the splash shows: the whole sound bank with the level's clips and the menu music, the
/// fighters' state machine and clip sets; then sets the first street's track going in the background. Runs once per run on worker threads; whatever asks for a piece
/// before it is ready simply makes it (or waits for it) itself, so nothing ever depends on the warm-up finishing.
/// </summary>
public static class ContentWarmup
{
    private static readonly object gate = new();
    private static Task? running;
    private static int stepsDone;
    private const int Steps = 3;

    /// <summary>0 … 1: how much of the warm-up is done.</summary>
    public static float Progress => Math.Min(1f, Volatile.Read(ref stepsDone) / (float)Steps);

    public static bool IsDone => running is { IsCompleted: true };

    /// <summary>Starts the warm-up if it has not started yet.</summary>
    public static Task Start()
    {
        lock (gate) return running ??= Task.Run(Run);
    }

    private static void Run()
    {
        _ = SoundBank.Shared;
        Interlocked.Increment(ref stepsDone);
        foreach (var entry in AudioPlayerTemplate.Entries) BankClips.Shared.Variants(entry.Name);
        BankClips.Shared.Variants(SoundNames.MenuMusic);
        Interlocked.Increment(ref stepsDone);
        _ = FighterStateMachine.Definition;
        _ = UnitClips.AllSets;
        Interlocked.Increment(ref stepsDone);
        // The first street's track, on a thread of its own while the menus show: most runs start there, and the
        // splash should not pay for it.
        MusicLibrary.Shared.Prepare(MusicNames.Downtown);
    }
}
