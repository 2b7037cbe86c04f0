using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.UI;

namespace Fistfall.Game.Units;

/// <summary>
/// The on-screen stick. Any push gives a unit-length direction, so the fighter always walks at full
/// speed; let go, the knob glides back to the centre and the direction drops to zero.
/// </summary>
public sealed class UIJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public UiRect? handle;
    public float radius = 40f;
    public float autoReturnSpeed = 8f;
    public bool returnToStartPos;
    public UiRect? parentRect;
    public InputManager? inputmanager;

    protected override void OnEnabled()
    {
        inputmanager = World.FindFirst<InputManager>();
        if (handle != null && handle.Transform.Parent != Transform) handle.Transform.SetParent(Transform, keepWorld: false);
        parentRect = GetComponent<UiRect>();
    }

    public Vector2 Coordinates
    {
        get
        {
            if (handle == null) return Vector2.Zero;
            var p = handle.AnchoredPosition;
            return p.Length() < radius ? p / radius : MathX.Normalized(p);
        }
    }

    public Vector2 GetJoystickOffset(PointerEvent eventData)
    {
        if (handle == null) return Vector2.Zero;
        if (parentRect != null)
        {
            // The canvas is flat, so the pointer already lies on the stick's plane: place the knob under it.
            var r = parentRect.Rect;
            var anchorPoint = r.Min + handle.AnchorMin * r.Size;
            handle.AnchoredPosition = eventData.Position - anchorPoint;
        }
        var p = handle.AnchoredPosition;
        if (p.Length() > radius)
        {
            p = MathX.Normalized(p) * radius;
            handle.AnchoredPosition = p;
        }
        return p;
    }

    public void OnPointerDown(PointerEvent eventData)
    {
        returnToStartPos = false;
        Steer(eventData);
    }

    public void OnDrag(PointerEvent eventData) => Steer(eventData);

    // The direction is left as it is; the glide back clears it from the next frame on.
    public void OnPointerUp(PointerEvent eventData) => returnToStartPos = true;

    private void Steer(PointerEvent eventData)
    {
        var p = GetJoystickOffset(eventData);
        if (handle != null) handle.AnchoredPosition = p;
        if (inputmanager != null) inputmanager.dir = MathX.Normalized(p);
    }

    protected override void OnFrame()
    {
        if (!returnToStartPos || handle == null) return;
        var p = handle.AnchoredPosition;
        if (p.Length() <= float.Epsilon)
        {
            returnToStartPos = false;
            return;
        }
        handle.AnchoredPosition = p - p * autoReturnSpeed * Time.DeltaTime;
        // A stick on a screen without an input manager (a menu, a half-built scene) just glides.
        if (inputmanager != null) inputmanager.dir = Vector2.Zero;
    }
}
