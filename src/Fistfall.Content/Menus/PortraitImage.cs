using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus;

namespace Fistfall.Content.Menus;

/// <summary>
/// An image that shows a fighter's portrait and picks up the rendered one as soon as it exists; it keeps the
/// fighter's selection portrait's HUD picture the same.
/// </summary>
public sealed class PortraitImage : Component
{
    public int fighter = 1;
    public UICharSelectionPortrait? portrait;

    /// <summary>Follows a changing fighter (the level selection's card); when set, <see cref="fighter"/> is read from it each frame.</summary>
    public Func<int>? fighterOf;

    protected override void OnFrame()
    {
        if (fighterOf != null) fighter = fighterOf();
        var texture = FighterPortraits.Get(fighter);
        if (GetComponent<UiImage>() is { } image) image.Texture = texture;
        if (portrait != null) portrait.HUDPortrait = texture;
    }
}
