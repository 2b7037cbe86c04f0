namespace Fistfall.Game.Units;

/// <summary>Global settings, loaded by name ("GameSettings") by each reader; nothing writes it.</summary>
public sealed class GameSettings
{
    public const string ResourceName = "GameSettings";

    public float timeScale = 1f;
    public int framerate = 60;
    public bool showFPSCounter;
    public float MusicVolume = 0.7f;
    public float SFXVolume = 0.9f;
}
