using Fistfall.Engine;

namespace Fistfall.Game.Menus;

/// <summary>The boot scene's one job: open the splash (build index 1) before its first frame.</summary>
public sealed class splashsc : Component
{
    protected override void OnFirstFrame() => World.Scenes.Load(MenuScenes.SplashIndex);
}
