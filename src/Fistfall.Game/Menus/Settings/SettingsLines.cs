using Fistfall.Engine;
using Fistfall.Game.Options;

namespace Fistfall.Game.Menus.Settings;

/// <summary>The lines of the audio, display and gameplay pages, in screen order. The controls page is a table of its own.</summary>
public static class SettingsLines
{
    /// <summary>Percent settings move by this much a step.</summary>
    public const int PercentStep = 10;

    /// <summary>The lines of <paramref name="page"/>; none for the controls page.</summary>
    public static IReadOnlyList<SettingLine> For(SettingsPage page) => page switch
    {
        SettingsPage.Audio => Audio,
        SettingsPage.Display => Display,
        SettingsPage.Gameplay => Gameplay,
        _ => [],
    };

    /// <summary>The volumes, the sound switch and the test sound.</summary>
    public static readonly SettingLine[] Audio =
    [
        // The master volume and the menu's sound switch move together: silence is the switch off, and the
        // switch on brings back a master volume that was at nothing.
        new("MASTER VOLUME", w => PercentText(Of(w).Audio.Master), (w, by) =>
        {
            var store = OptionsStore.Of(w);
            var was = store.Current.Audio.Master;
            store.Change(o => o.Audio.Master = StepPercent(was, by));
            var now = store.Current.Audio.Master;
            if (now == 0 && was > 0) SoundSwitch.Set(w, running: false);
            else if (was == 0 && now > 0) SoundSwitch.Set(w, running: true);
            MenuClick.Play();
        }),
        Percent("MUSIC VOLUME", o => o.Audio.Music, (o, v) => o.Audio.Music = v),
        Percent("EFFECTS VOLUME", o => o.Audio.Effects, (o, v) => o.Audio.Effects = v),
        new("SOUND", w => SoundSwitch.IsOn(w.Store) ? "ON" : "OFF", (w, _) =>
        {
            var on = !SoundSwitch.IsOn(w.Store);
            SoundSwitch.Set(w, on);
            if (on && Of(w).Audio.Master == 0) OptionsStore.Of(w).Change(o => o.Audio.Master = 100);
            MenuClick.Play();
        }),
        // A short clink on the effects bus: what the master and effects volumes do is heard at once.
        new("TEST SOUND", _ => "PLAY", (_, _) => Level.Audio.Bgsoundscript.Instance?.collisionsoundknifeplay()),
    ];

    /// <summary>The window's mode and size, vsync, the frame cap and the HUD's scale.</summary>
    public static readonly SettingLine[] Display =
    [
        Choice("WINDOW", Enum.GetValues<WindowMode>(), m => m.ToString().ToUpperInvariant(), o => o.Display.Mode, (o, v) => o.Display.Mode = v),
        new("WINDOW SIZE", w => SizeText(Of(w).Display.Width, Of(w).Display.Height), (w, by) =>
        {
            var sizes = (w.Resources.Load<WindowSizes>(WindowSizes.ResourceName) ?? WindowSizes.Common).Sizes;
            var d = Of(w).Display;
            var at = IndexOf(sizes, (d.Width, d.Height));
            // A size off the list (a window dragged to its own size) steps to the nearest listed one that way.
            var next = at >= 0 ? Wrap(at + by, sizes.Count) : Nearest(sizes, d.Width * d.Height, by);
            OptionsStore.Of(w).Change(o => (o.Display.Width, o.Display.Height) = sizes[next]);
            MenuClick.Play();
        }),
        Switch("VSYNC", o => o.Display.VSync, (o, v) => o.Display.VSync = v),
        Choice("FRAME CAP", DisplayOptions.FrameCaps, c => c == 0 ? "UNLIMITED" : $"{c} FPS", o => o.Display.FrameCap, (o, v) => o.Display.FrameCap = v),
        Choice("HUD SCALE", DisplayOptions.UiScales, s => $"{s} %", o => o.Display.UiScale, (o, v) => o.Display.UiScale = v),
    ];

    /// <summary>The difficulty and the accessibility switches.</summary>
    public static readonly SettingLine[] Gameplay =
    [
        Choice("DIFFICULTY", Enum.GetValues<Difficulty>(), d => d.ToString().ToUpperInvariant(), o => o.Gameplay.Difficulty, (o, v) => o.Gameplay.Difficulty = v,
            w => DifficultyRule.Describe(Of(w).Gameplay.Difficulty) + " (from the next street)"),
        Percent("SCREEN SHAKE", o => o.Gameplay.ScreenShake, (o, v) => o.Gameplay.ScreenShake = v, step: 25),
        Switch("HIT FLASH", o => o.Gameplay.HitFlash, (o, v) => o.Gameplay.HitFlash = v),
        Switch("SLOW MOTION", o => o.Gameplay.SlowMotion, (o, v) => o.Gameplay.SlowMotion = v),
        Switch("HOLD TO REPEAT ATTACKS", o => o.Gameplay.HoldToRepeat, (o, v) => o.Gameplay.HoldToRepeat = v),
        Switch("TOGGLE GUARD", o => o.Gameplay.ToggleGuard, (o, v) => o.Gameplay.ToggleGuard = v),
        Switch("COLOUR-BLIND PALETTE", o => o.Gameplay.ColourBlindPalette, (o, v) => o.Gameplay.ColourBlindPalette = v),
        Switch("LARGER HUD TEXT", o => o.Gameplay.LargeHudText, (o, v) => o.Gameplay.LargeHudText = v),
        Switch("REDUCED MOTION", o => o.Gameplay.ReducedMotion, (o, v) => o.Gameplay.ReducedMotion = v),
    ];

    /// <summary>Puts one page's settings back as the game ships them.</summary>
    public static void Reset(World world, SettingsPage page)
    {
        var store = OptionsStore.Of(world);
        switch (page)
        {
            case SettingsPage.Controls: store.Change(o => o.Controls.ResetToDefaults()); break;
            case SettingsPage.Audio:
                store.Change(o => o.Audio = new AudioOptions());
                SoundSwitch.Set(world, running: true);
                break;
            case SettingsPage.Display: store.Change(o => o.Display = new DisplayOptions()); break;
            case SettingsPage.Gameplay: store.Change(o => o.Gameplay = new GameplayOptions()); break;
        }
    }

    /// <summary>A percent as the page shows it: "70 %".</summary>
    public static string PercentText(int percent) => $"{percent} %";

    /// <summary>A window size as the page shows it: "1920 × 1080" (pixels).</summary>
    public static string SizeText(int width, int height) => $"{width} × {height}";

    private static GameOptions Of(World world) => OptionsStore.Of(world).Current;

    private static SettingLine Percent(string label, Func<GameOptions, int> get, Action<GameOptions, int> set, int step = PercentStep) =>
        new(label, w => PercentText(get(Of(w))), (w, by) =>
        {
            OptionsStore.Of(w).Change(o => set(o, StepPercent(get(o), by, step)));
            MenuClick.Play();
        });

    private static SettingLine Switch(string label, Func<GameOptions, bool> get, Action<GameOptions, bool> set) =>
        new(label, w => get(Of(w)) ? "ON" : "OFF", (w, _) =>
        {
            OptionsStore.Of(w).Change(o => set(o, !get(o)));
            MenuClick.Play();
        });

    private static SettingLine Choice<T>(string label, T[] values, Func<T, string> name, Func<GameOptions, T> get, Action<GameOptions, T> set, Func<World, string>? explain = null) =>
        new(label, w => name(get(Of(w))), (w, by) =>
        {
            var at = Math.Max(0, Array.IndexOf(values, get(Of(w))));
            OptionsStore.Of(w).Change(o => set(o, values[Wrap(at + by, values.Length)]));
            MenuClick.Play();
        }, explain);

    // A step lands on the next multiple of the step that way, so a value set by hand (35) joins the grid (40 or 30).
    private static int StepPercent(int value, int by, int step = PercentStep) =>
        Math.Clamp(by > 0 ? (value / step + 1) * step : value % step == 0 ? value - step : value / step * step, 0, 100);

    private static int Wrap(int i, int count) => ((i % count) + count) % count;

    private static int IndexOf(IReadOnlyList<(int, int)> sizes, (int, int) size)
    {
        for (var i = 0; i < sizes.Count; i++)
            if (sizes[i] == size) return i;
        return -1;
    }

    private static int Nearest(IReadOnlyList<(int Width, int Height)> sizes, int area, int by)
    {
        if (by > 0)
        {
            for (var i = 0; i < sizes.Count; i++)
                if (sizes[i].Width * sizes[i].Height > area) return i;
            return sizes.Count - 1;
        }
        for (var i = sizes.Count - 1; i >= 0; i--)
            if (sizes[i].Width * sizes[i].Height < area) return i;
        return 0;
    }
}
