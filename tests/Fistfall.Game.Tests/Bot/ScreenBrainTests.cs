/*
 * Lets a PlayerBot act as the world's input source over a canvas of buttons and records which ones
 * it clicks. Button adds named buttons whose clicks land in the pressed list; tests then step
 * frames and check both the choice and its timing, including under an advertisement or a covering
 * screen.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Ads;
using Fistfall.Engine.UI;
using Fistfall.Game.Ads;
using Fistfall.Game.Ads.Simulated;
using Fistfall.Game.Bot;

namespace Fistfall.Game.Tests.Bot;

/// <summary>The bot on a screen: it clicks the button that keeps the game going, as a pointer would, and nothing else.</summary>
public sealed class ScreenBrainTests : IDisposable
{
    private readonly GameWorld t = new();
    private readonly List<string> pressed = new();
    private readonly GameObject canvas;

    public ScreenBrainTests()
    {
        canvas = t.Spawn("Screen", new Canvas());
        t.World.Input.Source = new PlayerBot(t.World, seed: 3);
    }

    public void Dispose() => t.Dispose();

    private UiButton Button(string name, float x, bool open = true)
    {
        var go = canvas.CreateChild(name);
        go.AddComponent(UiRect.At(Vector2.Zero, new Vector2(x, 100f), new Vector2(150f, 60f)));
        go.AddComponent(new UiImage());
        return go.AddComponent(new UiButton { Interactable = open, OnClick = () => pressed.Add(name) });
    }

    [Theory]
    [InlineData(new[] { "Exit", "Rate", "Play" }, "Play")]
    [InlineData(new[] { "Menu", "Restart", "Next" }, "Next")]
    [InlineData(new[] { "Menu", "Restart", "Skip" }, "Restart")]
    [InlineData(new[] { "Level 1", "Level 2", "Level 3 locked" }, "Level 2")]
    public void It_presses_the_button_that_goes_on_and_only_that_one(string[] buttons, string expected)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            // The suffix is only a mark for the test: "Level 3 locked" becomes a button named
            // "Level 3" that cannot be pressed, leaving "Level 2" as the last open level.
            var locked = buttons[i].EndsWith(" locked", StringComparison.Ordinal);
            // Buttons are 150 wide and 200 apart, so a click cannot fall on two at once.
            Button(locked ? buttons[i][..^" locked".Length] : buttons[i], 40f + 200f * i, open: !locked);
        }

        // The bot must hold off for the first 20 frames, then press exactly once within the next
        // 40.
        t.Frames(20);
        Assert.Empty(pressed);
        t.Frames(40);
        Assert.Equal([expected], pressed);
    }

    [Fact]
    public void An_advertisement_over_the_screen_is_closed_once_it_can_be_and_its_button_waits_till_then()
    {
        adInitialize.initializeOnce = true;
        // Equal bounds and a failure rate of 0 make the load take 0.1 s and succeed, leaving
        // nothing to chance.
        SimulatedAds.Bind(t.World, new SimulatedAdOptions { LoadSecondsMin = 0.1, LoadSecondsMax = 0.1, FailureRate = 0 });
        t.World.Resources.Load<AdServices>(AdServices.ResourceName);
        var screen = SimulatedAds.ScreenIn(t.World)!;
        Button("Play", 40f);
        var interstitial = screen.Services.First.CreateInterstitial("inter");
        interstitial.Load(AdRequest.Default());
        for (var i = 0; i < 10 && !interstitial.IsLoaded(); i++)
        {
            t.Frame();
            screen.WaitForReports(TimeSpan.FromSeconds(5));
        }
        interstitial.Show();

        // The advertisement must still be up after 1.5 s. The bot then has up to 120 frames to
        // close it, and "Play" may be pressed only after that.
        t.Host.RunSeconds(1.5f);
        Assert.NotNull(screen.Stage.Current);
        for (var f = 0; f < 120 && screen.Stage.Current != null; f++) t.Frame();
        Assert.Null(screen.Stage.Current);
        Assert.Empty(pressed);
        t.Host.RunSeconds(2f);
        Assert.Equal(["Play"], pressed);
    }

    [Fact]
    public void A_button_covered_by_another_screen_is_not_pressed()
    {
        Button("Play", 40f);
        // Sorted above the button's canvas, with an image filling it and no button of its own. In
        // the 120 frames, twice what an uncovered button needs, nothing may be pressed.
        var cover = t.Spawn("Cover", new Canvas { SortOrder = 5 });
        var sheet = cover.CreateChild("Sheet");
        sheet.AddComponent(UiRect.Stretch());
        sheet.AddComponent(new UiImage());

        t.Frames(120);
        Assert.Empty(pressed);
    }
}
