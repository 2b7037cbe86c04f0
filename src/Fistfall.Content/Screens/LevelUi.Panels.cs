/*
 * Builds the panels for a paused, failed and completed level. Each builder makes a screen, lays a
 * veil over it that takes the pointer, adds a card, hangs texts and a button row on the card, and
 * then attaches the components that drive the panel. Build parents the returned screens to the UI
 * layer and lists them for UIManager under their object names. Positions on a card are offsets
 * from the given anchor with y growing downwards, so a negative y on a bottom anchor moves up.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Level.Screens;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Options;
using static Fistfall.Content.Screens.ScreenParts;

namespace Fistfall.Content.Screens;

/// <summary>The level's panels: pause, fail and completion, each a darkened picture with a card of buttons.</summary>
public static partial class LevelUi
{
    private static GameObject BuildPause()
    {
        var screen = Screen(PauseName, PauseOrder);
        Veil(screen, new Color(0f, 0f, 0f, 0.6f));
        var card = Card(screen, new Vector2(940f, 360f));
        Words(card, "Title", "PAUSED", 84f, Color.White, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(700f, 100f));
        var hint = Words(card, "Hint", "", 26f, Color.FromHex("#c9d1d9"), new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(700f, 40f));
        // The wording comes from the options' controls through this function, so it is not fixed
        // here; change it in ControlsHint.
        hint.GameObject.AddComponent(new OptionsText { texts = [hint], line = o => ControlsHint.Resume(o.Controls) });
        // Hung from the bottom edge: on the 360 high card it covers 306 to 336, just under the
        // buttons, which end at 180 + 90 + 34 = 304. A lower row or a shorter card makes them
        // overlap.
        var difficulty = Words(card, "Difficulty", "", 20f, Color.FromHex("#8b949e"), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(900f, 30f));
        difficulty.GameObject.AddComponent(new OptionsText { texts = [difficulty], line = o => DifficultyRule.Describe(o.Gameplay.Difficulty) });
        // Four buttons need 4 * 200 + 3 * 24 = 872 units, which the 940 wide card holds; a fifth
        // would not fit.
        ButtonRow(card, 90f, ("Resume", "RESUME", "resume", Go), ("Restart", "RESTART", "restart", Again), ("Settings", "SETTINGS", "settingsbtn", Tune), ("Menu", "MENU", "menu", Leave));
        // Back (Backspace, the pad's right button) fights on, as a back does on every other screen.
        var resume = card.Transform.Find("Resume")!.GameObject.GetComponent<UiButton>();
        screen.AddComponent(new ScreenFocus { InLine = true, BackButton = resume });
        return screen;
    }

    private static GameObject BuildGameOver()
    {
        var screen = Screen(GameOverName, 30);
        Veil(screen, new Color(0.12f, 0.01f, 0.02f, 0.7f));
        var card = Card(screen, new Vector2(820f, 420f));
        Words(card, "Title", "LEVEL FAILED", 92f, Color.FromHex("#ff3b30"), new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(780f, 110f));
        var prompt = Words(card, "Prompt", "PUNCH OR KICK TO FIGHT AGAIN", 34f, Color.White, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(780f, 50f));
        // The product darkens the gold channel by channel, to about (0.70, 0.45, 0.02), so the
        // white label stands out on it.
        ButtonRow(card, 110f, ("Restart", "RESTART", "restart", Again), ("Menu", "MENU", "menu", Leave), ("Skip", "SKIP  (video)", "skipbtn", Gold * new Color(0.7f, 0.55f, 0.1f)));
        // Found by path: "Restart" is the name given in the row above and "Label" the child that
        // Button creates. The row must exist first, and renaming either one makes this lookup
        // fail.
        var restartLabel = card.Transform.Find("Restart/Label")!.GameObject.GetComponent<UiText>();
        card.Transform.Find("Restart")!.GameObject.AddComponent(new ButtonFlicker { buttonText = restartLabel });
        // The fader is not set here: Build searches the finished layer for this component,
        // inactive objects included, and assigns it, so the layer must contain one.
        screen.AddComponent(new GameOverScrn
        {
            text = prompt,
            ColorTransition = new ColorGradient((0f, Color.White), (0.5f, Gold), (1f, Color.FromHex("#ff8a5b"))),
        });
        // A punch here is the prompt's restart; Enter presses the focused button.
        screen.AddComponent(new ScreenFocus { InLine = true, PressWithPunch = false });
        screen.AddComponent(new ResultPanel());
        return screen;
    }

    private static GameObject BuildLevelComplete()
    {
        var screen = Screen(LevelCompleteName, 30);
        Veil(screen, new Color(0.01f, 0.06f, 0.1f, 0.72f));
        var card = Card(screen, new Vector2(820f, 620f));
        Words(card, "Title", "LEVEL CLEAR!", 92f, Gold, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(780f, 110f));
        // The figures down the left, the grade they make large on the right.
        var left = new Vector2(0f, 0f);
        // The five figures step down by 52 units, each 50 high, from 140 to 398. The buttons begin
        // at 310 + 220 - 34 = 496, which leaves room for one more line.
        var cash = Words(card, "Cash", "CASH  +0", 40f, Color.FromHex("#9be564"), left, new Vector2(70f, 140f), new Vector2(520f, 50f), TextAlign.MiddleLeft);
        var score = Words(card, "Score", "SCORE  +0", 40f, Color.White, left, new Vector2(70f, 192f), new Vector2(520f, 50f), TextAlign.MiddleLeft);
        var chain = Words(card, "BestChain", "BEST CHAIN  0", 40f, Gold, left, new Vector2(70f, 244f), new Vector2(520f, 50f), TextAlign.MiddleLeft);
        var damage = Words(card, "DamageTaken", "DAMAGE TAKEN  0", 40f, Color.FromHex("#ff8a5b"), left, new Vector2(70f, 296f), new Vector2(520f, 50f), TextAlign.MiddleLeft);
        var time = Words(card, "Time", "TIME  -:--", 40f, Color.FromHex("#8ecae6"), left, new Vector2(70f, 348f), new Vector2(520f, 50f), TextAlign.MiddleLeft);
        var right = new Vector2(1f, 0f);
        Words(card, "GradeLabel", "GRADE", 34f, Color.White, right, new Vector2(-70f, 140f), new Vector2(200f, 44f));
        var grade = Words(card, "Grade", "-", 180f, Gold, right, new Vector2(-70f, 180f), new Vector2(200f, 210f));
        ButtonRow(card, 220f, ("Next", "NEXT", "next", Go), ("Restart", "RESTART", "restart", Again), ("Menu", "MENU", "menu", Leave));
        // The report holds the labels themselves, not their names, so each must be created before
        // this and matched to its own field.
        screen.AddComponent(new LevelCompleteReport { cashText = cash, scoreText = score, timeText = time, chainText = chain, damageText = damage, gradeText = grade });
        screen.AddComponent(new ScreenFocus { InLine = true });
        // The last thug's fall comes mid-combo: the punches still coming press NEXT only once it is in view.
        screen.AddComponent(new ResultPanel());
        return screen;
    }

    private static GameObject Card(GameObject screen, Vector2 size)
    {
        var card = Child(screen, "Card", UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, size));
        card.AddComponent(new UiImage { Color = PanelBack });
        // Anchored across the top edge with no extra width, so the strip follows any card size and
        // stays 6 units high.
        var rim = Child(card, "Rim", new UiRect { AnchorMin = new Vector2(0f, 0f), AnchorMax = new Vector2(1f, 0f), Pivot = new Vector2(0.5f, 0f), SizeDelta = new Vector2(0f, 6f) });
        rim.AddComponent(new UiImage { Color = Gold, RaycastTarget = false });
        return card;
    }
}
