/*
 * Sets an option in the world's OptionsStore, triggers the camera effect and reads the result from
 * the camera's position or the world's time scale. Each case has its own GameWorld, so a changed
 * option does not reach the next one.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Level.Camera;
using Fistfall.Game.Options;

namespace Fistfall.Game.Tests.Options;

/// <summary>What the gameplay page changes in the fight's camera: its shake and its slow motion.</summary>
public sealed class FightAccessibilityTests : IDisposable
{
    private readonly GameWorld t = new();

    public void Dispose() => t.Dispose();

    private GameObject Camera()
    {
        var cam = t.Spawn("Main Camera");
        cam.Tag = Tags.MainCamera;
        return cam;
    }

    [Theory]
    [InlineData(100, 1f)]
    [InlineData(50, 0.5f)]
    [InlineData(0, 0f)]
    public void The_screen_shake_setting_scales_every_shake_and_rolls_the_dice_all_the_same(int percent, float offset)
    {
        OptionsStore.Of(t.World).Change(o => o.Gameplay.ScreenShake = percent);
        // Constant curves of 1 take time out of the sum, so the offset on each axis is the setting
        // alone: 50 percent gives 0.5.
        var shake = Camera().AddComponent(new CamShake { camShakeX = Curve.Constant(1f), camShakeY = Curve.Constant(1f), camShakeZ = Curve.Constant(1f) });
        t.Frame();

        shake.Shake(1f);

        Assert.Equal(new Vector3(offset), shake.Transform.LocalPosition);
        // The next roll is the one a full shake leaves: a fight plays on the same whatever the player's shake.
        var reference = new GameWorld();
        // Three rolls, matching those of the shake, bring the untouched world's random sequence to
        // the same point. A shake of 0 that skipped its rolls would leave the two worlds out of
        // step.
        reference.World.Random.Range(0, 2);
        reference.World.Random.Range(0, 2);
        reference.World.Random.Range(0, 2);
        Assert.Equal(reference.World.Random.Range(0, 1000), t.World.Random.Range(0, 1000));
        reference.Dispose();
    }

    [Theory]
    [InlineData(true, 0.2f)]
    [InlineData(false, 1f)]
    public void Slow_motion_off_keeps_the_fight_at_full_speed(bool on, float scale)
    {
        OptionsStore.Of(t.World).Change(o => o.Gameplay.SlowMotion = on);
        var slow = Camera().AddComponent(new CamSlowMotionDelay());
        t.Frame();

        // With the setting on, the 0.2 passed here becomes the time scale. With it off, the call
        // leaves the scale at 1.
        slow.StartSlowMotionDelay(0.2f);

        Assert.Equal(scale, t.World.Time.TimeScale);
    }
}
