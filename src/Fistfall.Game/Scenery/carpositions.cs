using Fistfall.Engine;

namespace Fistfall.Game.Scenery;

/// <summary>Puts this showcase stand where the scene's "carPos" marker is, and lets time run.</summary>
public sealed class carpositions : Component
{
    /// <summary>Tag of the marker the stand goes to.</summary>
    public const string MarkerTag = "carPos";

    /// <summary>The stand's model.</summary>
    public GameObject? carps;

    protected override void OnFirstFrame()
    {
        Time.TimeScale = 1f;
        if (World.FindWithTag(MarkerTag) is not { } marker) return;
        Transform.Position = marker.Transform.Position;
        Transform.Rotation = marker.Transform.Rotation;
    }
}
