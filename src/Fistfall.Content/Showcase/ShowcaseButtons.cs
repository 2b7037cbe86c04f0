using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Game.Ads;
using Fistfall.Game.Scenery;

namespace Fistfall.Content.Showcase;

/// <summary>The garage's own buttons beside the browse arrows: take this ride, or go back; Enter and Backspace do the same, the arrows browse.</summary>
public sealed class ShowcaseButtons : Component
{
    /// <summary>The showcase the arrows browse.</summary>
    public SimpleAnimController? Showcase;
    /// <summary>What "take this ride" and "back" go through.</summary>
    public CarSelectionManager? Picker;

    private readonly GuiStyle title = new() { FontSize = 44f, TextColor = Color.FromHex("#ffd23f"), Align = TextAlign.MiddleCenter };
    private readonly GuiStyle hint = new() { FontSize = 20f, TextColor = new Color(1f, 1f, 1f, 0.8f), Align = TextAlign.MiddleCenter };

    // A bottom banner would lie over the speed slider or the buttons: the garage keeps one at the top right.
    protected override void OnFirstFrame() => BannerLayouts.Garage(AdsManager.Instance);

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.Right)) Showcase?.NextTarget();
        if (input.GetKeyDown(Key.Left)) Showcase?.PreviousTarget();
        if (input.GetKeyDown(Key.Return)) Picker?.CarslectionBtn();
        if (input.GetKeyDown(Key.Backspace) || input.GetKeyDown(Key.Escape)) Picker?.SelectionBack();
    }

    protected override void OnGui()
    {
        var w = Gui.ScreenWidth;
        var h = Gui.ScreenHeight;
        Gui.Label(new Rect(0, 48, w, 56), "THE GARAGE", title);
        if (Showcase != null && CarSelectionManager.PickedRide(World.Store) == Showcase.currentTargetIdx)
            Gui.Label(new Rect(0, 104, w, 30), "YOUR RIDE  ·  parked outside on the main menu", hint);
        Gui.Label(new Rect(0, h - 150, w, 30), "Left / Right to browse  ·  Enter to ride  ·  Backspace to go back", hint);
        if (Gui.Button(new Rect(w / 2 + 80, h - 100, 160, 50), "Ride this one")) Picker?.CarslectionBtn();
        if (Gui.Button(new Rect(w / 2 - 240, h - 100, 160, 50), "Back")) Picker?.SelectionBack();
    }
}
