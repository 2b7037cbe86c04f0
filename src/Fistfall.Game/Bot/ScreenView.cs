using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Ads.Simulated;
using Fistfall.Game.Level.Screens;
using Fistfall.Game.Menus.Navigation;

namespace Fistfall.Game.Bot;

/// <summary>
/// The buttons a player could press now: shown, accepting presses, with the window position of their middle
/// and whether the pointer there would reach them rather than something drawn over them. Looked up a few
/// times a second; a screen changes far slower than a fight.
/// </summary>
public sealed class ScreenView
{
    /// <summary>Frames between two look-ups of the buttons.</summary>
    public const int LookEvery = 6;

    private int lookedAt = -LookEvery;
    private ScreenFocus? top;

    /// <summary>The buttons that take a press now, as of the last look.</summary>
    public List<SeenButton> Buttons { get; } = new();

    /// <summary>The button the keys would press now (the highlighted one of a menu or a panel), or null.</summary>
    public UiButton? Focused { get; private set; }

    /// <summary>The level's panels step their focus along a row of buttons; the menus toward the nearest button in a direction.</summary>
    public bool FocusInRow { get; private set; }

    /// <summary>The focused button's place in the row of a level panel; -1 elsewhere.</summary>
    public int FocusIndex { get; private set; } = -1;

    /// <summary>A button's place in the row of the level panel that has the focus; -1 when it is not there.</summary>
    public int RowIndexOf(UiButton button) => FocusInRow && top != null ? top.IndexOf(button) : -1;

    /// <summary>A full-screen advertisement is over everything.</summary>
    public bool AdvertUp { get; private set; }

    /// <summary>Where the advertisement's close button is, once it shows (window pixels); null before.</summary>
    public Vector2? AdvertClose { get; private set; }

    /// <summary>The name of the scene on show.</summary>
    public string Scene { get; private set; } = "";

    /// <summary>Looks at the screen again, once every <see cref="LookEvery"/> frames.</summary>
    public void Read(World world)
    {
        var frame = world.Time.FrameCount;
        if (frame - lookedAt < LookEvery) return;
        lookedAt = frame;
        Scene = world.Scenes.CurrentName;
        var advert = world.FindFirst<SimulatedAdScreen>()?.Stage.Current;
        AdvertUp = advert != null;
        AdvertClose = advert is { CanClose: true } ? AdLayout.CloseButton(world.Ui.ScreenWidth, world.Ui.ScreenHeight).Center : null;
        Buttons.Clear();
        ReadFocus(world);
        // A panel coming up out of black cannot be read yet: a player waits for it to show, and so does the bot.
        if (UnderVeil(world))
        {
            Focused = null;
            FocusInRow = false;
            FocusIndex = -1;
            return;
        }
        foreach (var b in world.FindAll<UiButton>())
        {
            if (!b.Interactable || b.GetComponent<UiRect>() is not { } rect || b.GetComponentInParent<Canvas>() is not { } canvas) continue;
            var r = rect.Rect;
            if (r.Width <= 0f || r.Height <= 0f) continue;
            var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f) * canvas.Scale;
            Buttons.Add(new SeenButton(b, b.Name, centre, Reaches(world.Ui.HitTest(centre), b.GameObject)));
        }
    }

    /// <summary>The first reachable button of that name, or null.</summary>
    public SeenButton? Named(string name)
    {
        foreach (var b in Buttons)
            if (b.Reachable && b.Name == name) return b;
        return null;
    }

    // The screen fader more than half dark over the picture.
    private static bool UnderVeil(World world) =>
        world.FindFirst<UIFader>()?.img is { IsActiveAndEnabled: true } veil && veil.Color.A > 0.5f;

    private void ReadFocus(World world)
    {
        top = ScreenFocus.TopIn(world);
        var engaged = top is { Engaged: true };
        Focused = engaged ? top!.Focused : null;
        FocusInRow = engaged && top!.InLine;
        FocusIndex = FocusInRow ? top!.FocusIndex : -1;
    }

    private static bool Reaches(GameObject? hit, GameObject button)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.GameObject == button) return true;
        return false;
    }
}
