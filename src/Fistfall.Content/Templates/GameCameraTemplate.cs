using Fistfall.Engine;
using Fistfall.Engine.Audio;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Capture;
using Fistfall.Game.Level.Camera;

namespace Fistfall.Content.Templates;

/// <summary>
/// The level camera rig: the follow on the parent, the main camera as its child at local zero, so the
/// shake can move the camera and always hand it back to the rig's origin.
/// </summary>
public static class GameCameraTemplate
{
    public const string Name = "GameCamera";

    /// <summary>How far above and in front of the fighter's feet the camera's eye sits, metres.</summary>
    public const float EyeHeight = 2.6f;
    public const float EyeDistance = 8.5f;

    public static GameObject Build()
    {
        var rig = new GameObject(Name);
        rig.AddComponent(new CameraFollow
        {
            heightOffset = -EyeHeight,
            distanceToTarget = EyeDistance,
            viewAngle = -22f,
            DampX = 3f,
            DampY = 2f,
            DampZ = 3f,
        });

        var cam = rig.CreateChild("Main Camera");
        cam.Tag = Tags.MainCamera;
        cam.AddComponent(new Camera { FieldOfView = 42f, FarPlane = 160f });
        cam.AddComponent(new CamShake { camShakeX = ShakeX, camShakeY = ShakeY, camShakeZ = ShakeZ, time = 0.5f });
        cam.AddComponent(new CamSlowMotionDelay());
        cam.AddComponent(new AudioListener());
        // "k" for a picture, "v" held for one a frame; PNG opens anywhere.
        cam.AddComponent(new screenshot { format = Format.PNG });
        return rig;
    }

    // A hard first jolt that rings out: the sideways and vertical swings cross so the picture judders,
    // depth barely moves so the framing holds.
    private static readonly Curve ShakeX = Curve.Smooth((0f, 0f), (0.04f, 1f), (0.12f, -0.7f), (0.22f, 0.45f), (0.32f, -0.2f), (0.5f, 0f));
    private static readonly Curve ShakeY = Curve.Smooth((0f, 0f), (0.06f, -0.8f), (0.15f, 0.6f), (0.26f, -0.3f), (0.38f, 0.1f), (0.5f, 0f));
    private static readonly Curve ShakeZ = Curve.Smooth((0f, 0f), (0.05f, 0.25f), (0.2f, -0.1f), (0.5f, 0f));
}
