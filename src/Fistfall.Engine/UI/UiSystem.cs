namespace Fistfall.Engine.UI;

/// <summary>Canvases, widgets and pointer routing. Filled in by the UI work.</summary>
public sealed class UiSystem
{
    /// <summary>Called each frame after input is read: route pointer events to widgets.</summary>
    internal void RoutePointer() { }
}
