using Fistfall.Engine;

using Fistfall.Engine.UI;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Conditions;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Units;

namespace Fistfall.Game.Level.Screens;

/// <summary>
/// The fail screen's prompt: its colour cycles, and a punch or a kick restarts the level, with a sound, a blink
/// of the restart label and a fade to black first.
/// </summary>
public sealed class GameOverScrn : Component
{
    /// <summary>The prompt whose colour cycles.</summary>
    public UiText? text;
    /// <summary>The colours the prompt cycles through.</summary>
    public ColorGradient? ColorTransition;
    /// <summary>Colour cycle speed, half-cycles per second of game time.</summary>
    public float speed = 3.5f;
    /// <summary>The fader the restart goes dark through.</summary>
    public UIFader? fader;
    /// <summary>A restart has been asked for; further presses do nothing.</summary>
    public bool restartInProgress;

    protected override void OnEnabled()
    {
        hold ??= GetComponent<ICombatKeyHold>();
        focus ??= GetComponent<ScreenFocus>();
        InputManager.onCombatInputEvent += InputEvent;
    }

    protected override void OnDisabled() => InputManager.onCombatInputEvent -= InputEvent;

    /// <summary>
    /// A punch or a kick restarts the level, once the panel has settled in view and while no screen stands over it
    /// (the presses belong to the top screen alone).
    /// </summary>
    public void InputEvent(INPUTACTION action)
    {
        if (action is not (INPUTACTION.PUNCH or INPUTACTION.KICK)) return;
        if (hold is { HoldsCombatKeys: true } || focus is { IsTop: false }) return;
        RestartLevel();
    }

    private ICombatKeyHold? hold;
    private ScreenFocus? focus;

    /// <summary>
    /// Restarts the level once: a sound, the label blinks, a fade to black, then the load. The restart is the
    /// level's way out from the moment of the press, so the panel's buttons pressed meanwhile leave no second time;
    /// when one of them was pressed first, the press does nothing.
    /// </summary>
    public void RestartLevel()
    {
        if (restartInProgress) return;
        if (!LevelExit.In(World).Restart(RestartFade, byPlayer: true, delay: RestartFade, fader)) return;
        restartInProgress = true;
        GlobalAudioPlayer.PlaySFX("ButtonStart");
        if (GetComponentInChildren<ButtonFlicker>() is { } flicker) flicker.StartButtonFlicker();
        CallLater(nameof(RestartScene), 2f * RestartFade);
    }

    /// <summary>Seconds the restart waits before it darkens, and the seconds the darkening takes.</summary>
    public const float RestartFade = 0.5f;

    /// <summary>Ends the request; the level's exit does the loading.</summary>
    public void RestartScene() => restartInProgress = false;

    protected override void OnFrame()
    {
        if (text == null || ColorTransition == null || !text.IsActiveAndEnabled) return;
        text.Color = ColorTransition.Evaluate(PingPong(Time.GameTime * speed, 1f));
    }

    private static float PingPong(float t, float length)
    {
        var m = t % (2f * length);
        return m <= length ? m : 2f * length - m;
    }
}
