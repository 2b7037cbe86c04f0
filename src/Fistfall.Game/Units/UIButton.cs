using Fistfall.Engine;
using Fistfall.Engine.UI;

namespace Fistfall.Game.Units;

/// <summary>An on-screen combat button: a press and a release each send the action they are set to.</summary>
public sealed class UIButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public INPUTACTION actionDown;
    /// <summary>NONE by default, and NONE is still sent: subscribers see every release.</summary>
    public INPUTACTION actionUp;
    /// <summary>Mirror the pressed state into the defend flag every frame (the defend button).</summary>
    public bool updateEveryFrame;
    public bool pressed;

    public void OnPointerDown(PointerEvent eventData)
    {
        InputManager.CombatInputEvent(actionDown);
        pressed = true;
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        InputManager.CombatInputEvent(actionUp);
        pressed = false;
    }

    protected override void OnFrame()
    {
        if (updateEveryFrame) InputManager.defendKeyDown = pressed;
    }
}
