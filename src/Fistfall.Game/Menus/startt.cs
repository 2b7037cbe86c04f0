using Fistfall.Engine;

namespace Fistfall.Game.Menus;

/// <summary>The splash's clock: the main menu opens <see cref="SplashSeconds"/> after the splash starts.</summary>
public sealed class startt : Component
{
    /// <summary>How long the splash shows, in game seconds.</summary>
    public const float SplashSeconds = 4f;

    protected override void OnFirstFrame() => CallLater(nameof(nxtsplash), SplashSeconds);

    /// <summary>Timed: opens the main menu.</summary>
    public void nxtsplash() => World.Scenes.LoadAsync(MenuScenes.MainMenu);
}
