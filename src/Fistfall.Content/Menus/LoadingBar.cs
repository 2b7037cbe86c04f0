using System.Globalization;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus;

namespace Fistfall.Content.Menus;

/// <summary>The loading panel's bar and title: the chosen level's number and how far its load has come.</summary>
public sealed class LoadingBar : Component
{
    public GuiManagers? gui;
    public UiRect? fill;
    public UiText? title;

    protected override void OnEnabled()
    {
        if (title != null) title.Text = "LEVEL " + GuiManagers.lvlNumber.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnFrame()
    {
        if (fill != null && gui != null) fill.AnchorMax = new System.Numerics.Vector2(gui.LoadProgress, 1f);
    }
}
