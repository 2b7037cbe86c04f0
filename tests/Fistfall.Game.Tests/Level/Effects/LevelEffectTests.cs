/*
 * Drives the easing functions, the timed removal, the flicker and the blob shadow frame by frame
 * and checks what they leave in the world. xUnit builds a new instance for each case, so each one
 * gets its own GameWorld, disposed afterwards. The shadow tests share ShadowOver, which sets a
 * bone above a floor and hands back the parts to look at. The two comparers at the end let
 * positions and rotations match within a tolerance.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Level.Effects;
using Fistfall.Game.Utilities;

namespace Fistfall.Game.Tests.Level.Effects;

public sealed class LevelEffectTests : IDisposable
{
    private readonly GameWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// At 0.5 the angle is 45°, giving 0.7071 for the sine, 1 − 0.7071 for the cosine and 0.25 × (3
    /// − 1) = 0.5 for smoothstep. At −1 the sine is −1 and clamps to 0, while smoothstep is 1 × (3
    /// + 2) = 5 and clamps to 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.7071f, 0.2929f, 0.5f)]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(2f, 0f, 1f, 0f)] // past the end: sin 180° is 0, 1 − cos 180° is 2 and clamps, smoothstep is −4 and clamps
    [InlineData(-1f, 0f, 1f, 1f)]
    public void The_easings_stay_between_start_and_end(float value, float sinerp, float coserp, float coSin)
    {
        Assert.Equal(sinerp, MathUtilities.Sinerp(0f, 1f, value), 4);
        Assert.Equal(coserp, MathUtilities.Coserp(0f, 1f, value), 4);
        Assert.Equal(coSin, MathUtilities.CoSinLerp(0f, 1f, value), 4);
        // A range other than 0 to 1 shows that the clamp follows the given start and end.
        foreach (var f in new[] { MathUtilities.Sinerp(2f, 5f, value), MathUtilities.Coserp(2f, 5f, value), MathUtilities.CoSinLerp(2f, 5f, value) })
            Assert.InRange(f, 2f, 5f);
    }

    [Fact]
    public void Time_to_live_removes_its_object_after_its_life_in_game_time()
    {
        var go = t.Spawn("spark", new TimeToLive { LifeTime = 0.5f });
        t.Host.RunSeconds(0.45f);
        Assert.False(go.IsDestroyed);
        // Brings the total to about 0.55 s, just past the 0.5 s life.
        t.Host.RunSeconds(0.1f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_flicker_waits_blinks_faster_and_faster_then_hides_and_removes()
    {
        var root = t.Spawn("remains");
        var part = root.CreateChild("board");
        var flicker = root.AddComponent(new FlickerEffect { pauzeBeforeStart = 0.5f, Duration = 1f, DestroyOnFinish = true, GFX = [part] });
        var switches = 0;
        var was = true;
        var hiddenBeforeStart = false;
        // The loop has to outlast the 0.5 wait plus the duration of 1, because the checks below
        // need the flicker finished.
        for (var frame = 0; frame < 60 * 2; frame++)
        {
            t.Frame();
            if (t.World.Time.GameTime < 0.5f && !part.ActiveSelf) hiddenBeforeStart = true;
            if (part.ActiveSelf != was) { switches++; was = part.ActiveSelf; }
        }
        Assert.False(hiddenBeforeStart);
        // The part starts shown and must end hidden, so the count, which includes the final hide,
        // is odd: 5 to 29 in effect.
        Assert.InRange(switches, 4, 30);
        Assert.False(part.ActiveSelf);
        Assert.True(flicker.GameObject.IsDestroyed);
    }

    private (SimpleBlobShadow Shadow, MeshRenderer Blob, Transform Bone) ShadowOver(float height)
    {
        var floor = new GameObject("floor") { Layer = Layers.Environment };
        // The box is 1 high and centred at −0.5, so its top lies at y = 0 and a bone's height is
        // its distance to the ground.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(10f, 1f, 10f) });
        t.World.Spawn(floor);
        var bone = t.Spawn("hips").Transform;
        bone.Position = new Vector3(1f, height, 0.5f);
        var shadow = t.Spawn("shadow", new SimpleBlobShadow
        {
            FollowBone = bone, BlobShadowSize = 0.8f, DistanceScale = 2f, Yoffset = 0.01f, GroundLayerMask = 1 << Layers.Environment, rayDist = 5f,
        });
        var blob = shadow.CreateChild("blob").AddComponent(new MeshRenderer());
        t.Frames(2);
        return (shadow.GetComponent<SimpleBlobShadow>()!, blob, bone);
    }

    [Fact]
    public void A_blob_shadow_lies_on_the_ground_under_its_bone_and_grows_with_the_height()
    {
        var (shadow, blob, bone) = ShadowOver(1f);
        Assert.True(blob.Enabled);
        var at = shadow.Transform.Position;
        Assert.Equal(new Vector3(1f, 0.01f, 0.5f), at, new Tolerance(1e-3f));
        // Size plus height over DistanceScale: 0.8 + 0.5 = 1.3 at height 1, and 1.8 at height 2
        // below.
        Assert.Equal(0.8f + 1f / 2f, shadow.Transform.LocalScale.X, 3);

        bone.Position = new Vector3(1f, 7f, 0.5f); // no ground within 5 m below
        t.Frame();
        Assert.False(blob.Enabled);
        bone.Position = new Vector3(1f, 2f, 0.5f);
        t.Frame();
        Assert.True(blob.Enabled);
        Assert.Equal(0.8f + 2f / 2f, shadow.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(0f)]     // the hips resting on the floor
    [InlineData(-0.1f)]  // sunk into it for a frame
    public void A_blob_shadow_whose_bone_rests_on_or_in_the_ground_lies_flat(float height)
    {
        var (shadow, blob, _) = ShadowOver(height);
        Assert.True(blob.Enabled);
        var turn = shadow.Transform.Rotation;
        Assert.Equal(Quaternion.Identity, turn, new QuaternionTolerance(1e-3f));
        Assert.True(float.IsFinite(shadow.Transform.LocalScale.X));
    }

    private sealed class QuaternionTolerance(float within) : IEqualityComparer<Quaternion>
    {
        /// <summary>
        /// A quaternion and its negative are the same turn, hence the absolute value. For unit
        /// quaternions a tolerance of 0.001 allows about 5°, and a NaN fails the comparison.
        /// </summary>
        public bool Equals(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) >= 1f - within;
        /// <summary>
        /// Values equal within a tolerance must share a hash code, and a constant is the simple way
        /// to keep that rule.
        /// </summary>
        public int GetHashCode(Quaternion q) => 0;
    }

    private sealed class Tolerance(float within) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= within;
        public int GetHashCode(Vector3 v) => 0;
    }
}
