/*
 * Follows the sound on/off setting within one run of the game and into the next. A Run is a world
 * on a store file; disposing it and opening another on the same file plays the part of a restart.
 * Tests add soundcon or the soundsbtn buttons, step the host so they apply the setting, then
 * compare volume, stored value and visible button. The last two tests cover Bgsoundscript, which
 * plays the click and the tunes.
 */
using Fistfall.Engine;
using Fistfall.Engine.Audio;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Tests.Audio;

public sealed class SoundSettingsTests : IDisposable
{
    /// <summary>
    /// The random name gives each test its own store, so no setting leaks from one to another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "fistfall-tests", Guid.NewGuid().ToString("N"));
    private string StoreFile => Path.Combine(folder, KeyValueStore.FileName);

    public void Dispose()
    {
        // The folder may not exist if nothing was ever saved, and that is no failure.
        try { Directory.Delete(folder, recursive: true); } catch (DirectoryNotFoundException) { }
    }

    /// <summary>One run of the game: a world on the store file, with a sound-settings scene built by <paramref name="build"/>.</summary>
    private sealed class Run : IDisposable
    {
        public readonly World World;
        public readonly FixedStepHost Host;
        private readonly KeyValueStore store;

        public Run(string file)
        {
            var log = new Log(toStandardError: false);
            store = KeyValueStore.Open(file, log);
            World = new World(new WorldOptions { Store = store, Log = log });
            Host = new FixedStepHost(World);
        }

        public (soundsbtn Switch, GameObject On, GameObject Off) SoundButtons()
        {
            // Both objects start active. After a step, one of them is hidden if the setting was
            // recognised, and both are still showing if it was not.
            var on = World.Spawn(new GameObject("so"));
            var off = World.Spawn(new GameObject("sof"));
            var buttons = World.Spawn(new GameObject("SoundButtons")).AddComponent(new soundsbtn { so = on, sof = off });
            return (buttons, on, off);
        }

        public void Dispose()
        {
            // The world goes before the store it was built on. The two-run test never flushes, so
            // it relies on this disposal to have the setting on disk before the second Run opens
            // the file.
            World.Dispose();
            store.Dispose();
        }
    }

    [Fact]
    public void On_the_first_run_soundcon_leaves_the_volume_and_the_first_buttons_switch_sound_on()
    {
        using var run = new Run(StoreFile);
        // Neither 0 nor 1, so a write of either value by soundcon would show.
        run.World.Audio.Volume = 0.5f;
        run.World.Spawn(new GameObject("Apply")).AddComponent(new soundcon());
        run.Host.Step();
        Assert.Equal(0.5f, run.World.Audio.Volume);

        var (_, on, off) = run.SoundButtons();
        run.Host.Step();

        Assert.Equal(1f, run.World.Audio.Volume);
        Assert.Equal(ProgressKeys.SoundOn, run.World.Store.GetInt(ProgressKeys.SoundSetting));
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);
    }

    [Fact]
    public void Sound_switched_off_stays_off_in_the_next_run_for_soundcon_and_the_buttons()
    {
        using (var first = new Run(StoreFile))
        {
            var (buttons, _, _) = first.SoundButtons();
            first.Host.Step();
            // This call mutes: the volume goes to 0 and the setting to SoundMuted. Its counterpart
            // soudoff brings the sound back.
            buttons.soundon();
            Assert.Equal(0f, first.World.Audio.Volume);
        }

        using var second = new Run(StoreFile);
        // A new world starts at full volume, so the later 0 can only come from the stored setting.
        Assert.Equal(1f, second.World.Audio.Volume);
        second.World.Spawn(new GameObject("Apply")).AddComponent(new soundcon());
        second.Host.Step();
        Assert.Equal(0f, second.World.Audio.Volume);

        // Raised again so that the buttons must mute by themselves, not inherit what soundcon did.
        second.World.Audio.Volume = 1f;
        var (_, on, off) = second.SoundButtons();
        second.Host.Step();
        Assert.Equal(0f, second.World.Audio.Volume);
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);
        Assert.Equal(ProgressKeys.SoundMuted, second.World.Store.GetInt(ProgressKeys.SoundSetting));
    }

    [Fact]
    public void An_unknown_setting_changes_nothing()
    {
        using var run = new Run(StoreFile);
        // Matches neither SoundOn nor SoundMuted, so volume, buttons and the stored 7 must all
        // stay as they are.
        run.World.Store.SetInt(ProgressKeys.SoundSetting, 7);
        run.World.Audio.Volume = 0.3f;
        var (_, on, off) = run.SoundButtons();
        run.World.Spawn(new GameObject("Apply")).AddComponent(new soundcon());
        run.Host.Step();
        Assert.Equal(0.3f, run.World.Audio.Volume);
        Assert.True(on.ActiveSelf && off.ActiveSelf);
        Assert.Equal(7, run.World.Store.GetInt(ProgressKeys.SoundSetting));
    }

    [Fact]
    public void Each_switch_clicks_before_the_volume_changes()
    {
        using var run = new Run(StoreFile);
        var player = run.World.Spawn(new GameObject("Sounds")).AddComponent(new Bgsoundscript { impact = new AudioClip("click", new float[4410]) });
        var (buttons, on, off) = run.SoundButtons();
        run.Host.Step();

        buttons.soundon();
        // No frame runs between the press and this check, so the click, 4410 samples or 0.1 s
        // long, cannot have run out yet.
        Assert.True(player.audioSource!.IsPlaying);
        Assert.Equal(0f, run.World.Audio.Volume);
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);

        buttons.soudoff();
        Assert.Equal(1f, run.World.Audio.Volume);
        Assert.True(on.ActiveSelf);
        Assert.Equal(ProgressKeys.SoundOn, run.World.Store.GetInt(ProgressKeys.SoundSetting));
    }

    [Fact]
    public void A_second_interface_sound_player_in_a_reloaded_scene_removes_itself_and_the_first_plays_on()
    {
        using var run = new Run(StoreFile);
        var clip = new AudioClip("jingle", new float[44100 * 2]);
        // Each load of the scene creates another Bgsoundscript, which is how the duplicate comes
        // about.
        run.World.Scenes.Register("menu", 0, scene => scene.Create("Sounds").AddComponent(new Bgsoundscript { completedsound = clip }));
        run.World.Scenes.LoadNow("menu");
        var first = Bgsoundscript.Instance!;
        first.completedsoundplayed();

        run.World.Scenes.LoadNow("menu");
        // Three frames give the newcomer time to remove itself, yet are far shorter than the 2 s
        // tune. The tune still playing thus shows that the first one survived the reload.
        run.Host.Run(3);

        Assert.Single(run.World.FindAll<Bgsoundscript>());
        Assert.Same(first, Bgsoundscript.Instance);
        Assert.True(first.tuneSource!.IsPlaying);
    }
}
