using Fistfall.Engine;
using Fistfall.Game.Level.Audio;

namespace Fistfall.Game.Options;

/// <summary>
/// Puts the world-wide options to work and keeps them so at every change: the volumes on the mix and the UI scale
/// on every canvas. The rest is read where it acts (the input manager, the camera, the enemies, the window).
/// </summary>
public static class OptionsInForce
{
    /// <summary>Applies <paramref name="world"/>'s options now and at every change.</summary>
    public static void Bind(World world)
    {
        OptionsStore.Of(world).Follow(options => Apply(world, options));
    }

    private static void Apply(World world, GameOptions options)
    {
        AudioMix.Apply(world);
        world.Ui.Scale = options.Display.UiScale / 100f;
    }
}
