using Fistfall.Engine;
using Fistfall.Engine.UI;

namespace Fistfall.Content.Menus;

/// <summary>Keeps a label's drop shadow saying what the label says when game code changes the text.</summary>
public sealed class ShadowedText : Component
{
    public UiText? Source;
    public UiText? Shadow;

    protected override void OnAfterFrame()
    {
        if (Source == null || Shadow == null) return;
        if (!ReferenceEquals(Shadow.Text, Source.Text)) Shadow.Text = Source.Text;
        Shadow.FontSize = Source.FontSize;
        Shadow.Enabled = Source.Enabled;
        Shadow.Tint = Source.Tint;
    }
}
