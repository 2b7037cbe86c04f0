using Fistfall.Engine;
using Fistfall.Engine.Input;

namespace Fistfall.Content.Screens;

/// <summary>Reloads a scene when Enter or the pad's start button goes down while its screen is shown.</summary>
public sealed class ReloadSceneOnKey : Component
{
    public string SceneName = "";
    public int GamepadStartButton = 3;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (!input.GetKeyDown(Key.Return) && !input.GetGamepadButtonDown(GamepadStartButton)) return;
        if (!World.Scenes.Load(SceneName)) World.Log.Write("no scene to reload named " + SceneName);
    }
}
