using Fistfall.Engine;
using Fistfall.Game.Menus;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Scenery;

/// <summary>
/// The vehicle showcase: the vehicle on show when "choose" is pressed is remembered, then it is back to the main
/// menu. The garage opens on the ride remembered and marks it, and the main menu's street has it parked.
/// </summary>
public sealed class CarSelectionManager : Component
{
    /// <summary>Scene the showcase returns to.</summary>
    public const string MenuScene = "MainMenu";

    /// <summary>The stands of the three vehicles; the active one is on show.</summary>
    public GameObject[] pos = [];

    protected override void OnFirstFrame()
    {
        if (SoundSwitch.Running(World.Store) is { } running) World.Audio.Paused = !running;
    }

    /// <summary>The ride last chosen, as its place among the stands (0 … 2); null when none has been chosen.</summary>
    public static int? PickedRide(KeyValueStore store) =>
        store.GetInt(ProgressKeys.Car) is var car and >= FirstCar and < FirstCar + 3 ? car - FirstCar : null;

    // "car" holds the stand's place plus two, as the garage has always written it.
    private const int FirstCar = 2;

    /// <summary>"Choose": remembers the vehicle on show under "car" and goes back to the main menu.</summary>
    public void CarslectionBtn()
    {
        // Tested in order, so the last active stand wins.
        for (var i = 0; i < Math.Min(pos.Length, 3); i++)
            if (pos[i] != null && pos[i].ActiveSelf) World.Store.SetInt(ProgressKeys.Car, i + FirstCar);
        World.Scenes.Load(MenuScene);
    }

    /// <summary>"Back": the main menu, with nothing remembered.</summary>
    public void SelectionBack() => World.Scenes.Load(MenuScene);
}
