namespace Fistfall.Engine.UI;

/// <summary>
/// Something a canvas draws in its object's rectangle. A disabled graphic, or one on an inactive object,
/// neither draws nor takes pointers.
/// </summary>
public abstract class UiGraphic : Component
{
    /// <summary>The authored colour; fades animate its alpha.</summary>
    public Color Color = Color.White;

    /// <summary>Takes pointers: the top-most raycast target under a pointer gets its events.</summary>
    public bool RaycastTarget = true;

    /// <summary>Multiplied over <see cref="Color"/> when drawn; buttons show hover and press through it.</summary>
    public Color Tint = Color.White;

    public Color DrawnColor => Color * Tint;

    internal abstract void Emit(List<UiDrawCommand> list, Rect screen, float scale);
}
