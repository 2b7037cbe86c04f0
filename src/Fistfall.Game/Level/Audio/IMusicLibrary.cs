using Fistfall.Engine.Audio;

namespace Fistfall.Game.Level.Audio;

/// <summary>
/// Music too long to make while the splash shows: tracks made on demand, away from the frame loop, by name.
/// Asking never blocks; a track is simply not ready yet.
/// </summary>
public interface IMusicLibrary
{
    /// <summary>True when the library makes a track of that name.</summary>
    bool Has(string name);

    /// <summary>Starts making the track unless it is made or being made; returns at once.</summary>
    void Prepare(string name);

    /// <summary>The track once it is made; null while it is being made, when it failed, or when there is none.</summary>
    AudioClip? Ready(string name);

    /// <summary>Why the track could not be made; null while it is fine.</summary>
    string? Failure(string name);
}
