using System.Numerics;

namespace Fistfall.Engine.UI;

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public enum UiDrawKind { Rect, Image, Text }

/// <summary>
/// One thing the UI wants drawn this frame, in window pixels from the top-left, in painter's order.
/// The engine fills the list; the desktop draws it.
/// </summary>
public readonly record struct UiDrawCommand(
    UiDrawKind Kind,
    float X, float Y, float Width, float Height,
    Color Color,
    Rendering.Texture? Texture = null,
    string? Text = null,
    float FontSize = 0f,
    TextAlign Align = TextAlign.UpperLeft);

/// <summary>Measures text for layout; the desktop supplies its font's metrics, headless runs an estimate.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}

/// <summary>A fixed-pitch estimate, close enough for layout in headless runs and tests.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();
    public Vector2 Measure(string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);
}
