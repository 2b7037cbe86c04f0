using Fistfall.Engine;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Camera;
using Fistfall.Game.Level.Screens;
using Fistfall.Game.Units;

namespace Fistfall.Game.Level.Bootstrap;

/// <summary>
/// Brings up the level's shared machinery when the scene is created: the global settings, and from named
/// resources the audio player, the input collector, the screen layer and the camera rig where the scene
/// lacks them; the level music a second later and the start screen at once.
/// </summary>
public sealed class LevelInit : Component
{
    public const string AudioPlayerResource = "AudioPlayer";
    public const string InputManagerResource = "InputManager";
    public const string UIResource = "UI";
    public const string GameCameraResource = "GameCamera";

    /// <summary>The music entry of the audio player to play.</summary>
    public string LevelMusic = "Music";
    /// <summary>The screen opened at level start; empty for none.</summary>
    public string showMenuAtStart = "";
    public bool playMusic = true;
    public bool createUI;
    public bool createInputManager;
    public bool createAudioPlayer;
    public bool createGameCamera;
    /// <summary>The audio player this component created; empty when the scene had one.</summary>
    public GameObject? audioplayer;
    public GameSettings? settings;

    protected override void OnCreated()
    {
        settings = World.Resources.Load<GameSettings>(GameSettings.ResourceName);
        if (settings != null)
        {
            Time.TimeScale = settings.timeScale;
            Time.TargetFrameRate = settings.framerate;
        }

        if (World.FindFirst<AudioPlayer>() == null && createAudioPlayer) audioplayer = Create(AudioPlayerResource);
        if (World.FindFirst<InputManager>() == null && createInputManager) Create(InputManagerResource);
        if (World.FindFirst<UIManager>() == null && createUI) Create(UIResource);
        if (World.FindFirst<CameraFollow>() == null && createGameCamera) Create(GameCameraResource);

        if (playMusic && createAudioPlayer) CallLater(nameof(PlayMusic), 1f);
        if (showMenuAtStart.Length > 0) ShowMenuAtStart();
    }

    public void PlayMusic() => audioplayer?.GetComponent<AudioPlayer>()?.playMusic(LevelMusic);

    public void ShowMenuAtStart() => World.FindFirst<UIManager>()?.ShowMenu(showMenuAtStart);

    private GameObject? Create(string resource)
    {
        var template = World.Resources.Load<GameObject>(resource);
        if (template == null)
        {
            World.Log.Write($"no resource named {resource} to create");
            return null;
        }
        return World.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
    }
}
