using Fistfall.Engine;
using Fistfall.Game.Units;

namespace Fistfall.Content.Templates;

/// <summary>The level's one input collector, for scenes that do not place their own.</summary>
public static class InputManagerTemplate
{
    public const string Name = "InputManager";

    public static GameObject Build()
    {
        var go = new GameObject(Name);
        go.AddComponent(new InputManager());
        return go;
    }
}
