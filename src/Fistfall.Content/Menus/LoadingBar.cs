using System.Globalization;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus;
using Fistfall.Game.Options;

namespace Fistfall.Content.Menus;

/// <summary>The loading panel's bar and card: the chosen level's number, the difficulty it is fought at and how far its load has come.</summary>
public sealed class LoadingBar : Component
{
    public GuiManagers? gui;
    public UiRect? fill;
    public UiText? title;
    public UiText? difficulty;

    protected override void OnEnabled()
    {
        if (title != null) title.Text = "LEVEL " + GuiManagers.lvlNumber.ToString(CultureInfo.InvariantCulture);
        if (difficulty != null) difficulty.Text = DifficultyRule.Describe(OptionsStore.Of(World).Current.Gameplay.Difficulty);
    }

    protected override void OnFrame()
    {
        if (fill != null && gui != null) fill.AnchorMax = new System.Numerics.Vector2(gui.LoadProgress, 1f);
    }
}
