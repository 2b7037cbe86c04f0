using Fistfall.Engine;
using Fistfall.Game.Menus.Navigation;

namespace Fistfall.Game.Level.Screens;

/// <summary>
/// A panel the level ends on (failed, clear). It opens under the veil of the fade that ended the fight, while the
/// player may still be mashing punch and kick; so it takes no combat key until it has fully shown and
/// <see cref="SettleSeconds"/> more have passed, and a press the player never saw never presses NEXT or RESTART.
/// </summary>
public sealed class ResultPanel : Component, ICombatKeyHold
{
    /// <summary>Seconds of game time, once the panel is in full view, before punch and kick press anything on it.</summary>
    public float SettleSeconds = 0.5f;

    private UIFader? fader;
    // Game time at which the panel was first seen whole since it opened; negative while it is not yet.
    private float inViewSince = -1f;

    protected override void OnEnabled()
    {
        inViewSince = -1f;
        fader ??= GetComponentInParent<UIManager>()?.UI_fader;
    }

    protected override void OnFrame() => Watch();

    /// <inheritdoc/>
    public bool HoldsCombatKeys
    {
        get
        {
            Watch();
            return inViewSince < 0f || Time.GameTime - inViewSince < SettleSeconds;
        }
    }

    // Asked from the frame and from whoever hears a press first, so the answer is this frame's either way.
    private void Watch()
    {
        if (fader is { IsShowing: true }) inViewSince = -1f;
        else if (inViewSince < 0f) inViewSince = Time.GameTime;
    }
}
