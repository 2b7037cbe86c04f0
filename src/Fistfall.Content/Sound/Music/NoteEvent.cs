namespace Fistfall.Content.Sound.Music;

/// <summary>One note on the grid: when (in steps from the song's start), how long held, which pitch (a MIDI number) and how hard.</summary>
public readonly record struct NoteEvent(float Step, float Length, float Pitch, float Velocity);
