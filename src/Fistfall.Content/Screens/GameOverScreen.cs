using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;
using static Fistfall.Content.Screens.ScreenParts;

namespace Fistfall.Content.Screens;

/// <summary>
/// A plain "GameOver" screen until the level screens exist: a dark veil, the words in big letters and how
/// to go again. It fades in, and a press of Enter or the pad's start reloads <paramref name="sceneToReload"/>.
/// </summary>
public static class GameOverScreen
{
    public const string Name = Game.Level.Screens.ScreenNames.GameOver;

    /// <summary>The screen, reloading <paramref name="sceneToReload"/> on Enter or the pad's start.</summary>
    public static GameObject Build(string sceneToReload)
    {
        var screen = Screen(Name, 30);
        screen.AddComponent(new ScreenFade { FadeInTime = 0.8f });
        screen.AddComponent(new ReloadSceneOnKey { SceneName = sceneToReload });

        var veil = Child(screen, "Veil", UiRect.Stretch());
        veil.AddComponent(new UiImage { Color = new Color(0.05f, 0.02f, 0.03f, 0.82f), RaycastTarget = false });

        var title = Child(screen, "Title", UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(1000f, 140f)));
        title.AddComponent(new UiText { Text = "GAME OVER", FontSize = 120f, Color = Color.FromHex("#ff3b30") });

        var hint = Child(screen, "Hint", UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0f, 70f), new Vector2(1000f, 50f)));
        hint.AddComponent(new UiText { Text = "Press Enter to fight again", FontSize = 36f, Color = Color.White });
        return screen;
    }
}
