using Fistfall.Engine;

namespace Fistfall.Game.Level.Audio;

/// <summary>The interface sound player: button clicks and result jingles, one instance for the whole run.</summary>
/// <remarks>The surface other scenes call; its clips and survival across loads are being wired in.</remarks>
public class Bgsoundscript : Component
{
    private static Bgsoundscript? instance;

    /// <summary>The live player, or null before one was created.</summary>
    public static Bgsoundscript? Instance => instance;

    protected override void OnCreated()
    {
        if (instance == null) { instance = this; World.KeepAcrossLoads(GameObject); }
        else if (instance != this) World.Destroy(GameObject);
    }

    public void clicksoundplay() { }
    public void completedsoundplayed() { }
    public void failedsoundplayed() { }
    public void collisionsoundknifeplay() { }
    public void collisionsoundfruitsplay() { }
    public void explusionsoundplay() { }
}
