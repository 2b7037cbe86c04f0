using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Units;

namespace Fistfall.Game.Menus;

/// <summary>
/// One fighter's picture in the selection grid: its frame shows hover and choice, and a click chooses the
/// fighter for the run (template and HUD portrait).
/// </summary>
public sealed class UICharSelectionPortrait : Component, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The fighter this portrait stands for.</summary>
    public GameObject? PlayerPrefab;

    /// <summary>The frame whose colour shows the state.</summary>
    public UiImage? Border;

    /// <summary>The frame neither hovered nor chosen.</summary>
    public Color BorderColorDefault = new(0.16f, 0.17f, 0.22f, 1f);
    /// <summary>The frame under the pointer.</summary>
    public Color BorderColorOver = new(0.65f, 0.67f, 0.75f, 1f);
    /// <summary>The frame of the chosen fighter.</summary>
    public Color BorderColorHighlight = new(1f, 0.82f, 0.12f, 1f);

    /// <summary>Sound effect played on a click; none when empty.</summary>
    public string PlaySFXOnClick = "";

    /// <summary>This is the fighter chosen.</summary>
    public bool Selected;

    /// <summary>The picture the level's HUD shows for this fighter.</summary>
    public Texture? HUDPortrait;

    /// <summary>The fighter number this portrait passes on (1 … 30).</summary>
    public int fighterNumber = 1;

    /// <summary>The shop slot's buy button that covers this portrait until the fighter is bought; none for a free fighter.</summary>
    public UiButton? BuyButton;

    /// <summary>Whether the fighter still has to be bought: its buy button is showing.</summary>
    public bool IsForSale => BuyButton is { IsActiveAndEnabled: true };

    /// <summary>The pointer came over the portrait: it lights up unless chosen.</summary>
    public void OnPointerEnter(PointerEvent e) => Select();
    /// <summary>The pointer left the portrait.</summary>
    public void OnPointerExit(PointerEvent e) => Deselect();

    /// <summary>Shows the hover frame, unless this fighter is the one chosen.</summary>
    public void Select()
    {
        if (Border != null && !Selected) Border.Color = BorderColorOver;
    }

    /// <summary>Takes the hover frame off, unless this fighter is the one chosen.</summary>
    public void Deselect()
    {
        if (Border != null && !Selected) Border.Color = BorderColorDefault;
    }

    /// <summary>Chooses this fighter: the frame, the sound, the fighter number, the template and the HUD portrait.</summary>
    public void OnClick()
    {
        ResetAllButtons();
        Selected = true;
        if (Border != null) Border.Color = BorderColorHighlight;
        if (!string.IsNullOrEmpty(PlaySFXOnClick)) GlobalAudioPlayer.PlaySFX(PlaySFXOnClick);
        // Browsing by keys reaches a fighter through here, not through its button: the number is kept here too,
        // so the level selection always opens for the fighter on show.
        World.FindFirst<characterselectionpref>()?.selectcharecters(fighterNumber);
        World.FindFirst<CharSelection>()?.SelectPlayer(PlayerPrefab);
        GlobalPlayerData.PlayerHUDPortrait = HUDPortrait;
    }

    /// <summary>Clears the choice and the frames of every portrait in the grid.</summary>
    public void ResetAllButtons()
    {
        foreach (var p in World.FindAll<UICharSelectionPortrait>())
        {
            if (p.Border != null) p.Border.Color = p.BorderColorDefault;
            p.Selected = false;
        }
    }
}
