using Fistfall.Engine;

namespace Fistfall.Game.Menus;

/// <summary>Moves on to the splash (build index 1) before its first frame, from any scene that holds it.</summary>
public sealed class nextscene : Component
{
    protected override void OnFirstFrame() => World.Scenes.Load(MenuScenes.SplashIndex);
}
