using Fistfall.Engine;

namespace Fistfall.Game.Level.Screens;

/// <summary>One named screen of the level's screen layer: the name it is opened by and the object switched on and off.</summary>
public sealed class UI_Screen
{
    /// <summary>The screen's name, matched exactly (case-sensitive).</summary>
    public string UI_Name = "";

    /// <summary>The screen's root object.</summary>
    public GameObject? UI_Gameobject;
}
