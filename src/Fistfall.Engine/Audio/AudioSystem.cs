namespace Fistfall.Engine.Audio;

/// <summary>Sound sources, clips, global volume and pause over an audio device. Filled in by the audio work.</summary>
public sealed class AudioSystem
{
}
