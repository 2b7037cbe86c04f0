/*
 * Drives the on-screen stick and button with a simulated pointer and checks what they pass to the
 * input manager. Each test builds its controls on the canvas made in the constructor, spawns that
 * canvas into the world, then alternates pointer changes with frames, because a change is seen
 * only when a frame runs.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units;

public sealed class TouchControlsTests : IDisposable
{
    private readonly GameWorld t = new();
    private readonly HandInput input;
    private readonly GameObject canvas;

    public TouchControlsTests()
    {
        // From here on the world reads its input from this object, which keeps a pointer held
        // until the test changes it.
        input = HandInput.On(t.World);
        canvas = new GameObject("Controls");
        canvas.AddComponent(new Canvas());
    }

    public void Dispose() => t.Dispose();

    /// <summary>A 200-wide stick whose centre is at canvas (200, 500), knob radius 60.</summary>
    private UIJoystick Stick()
    {
        var stick = canvas.CreateChild("Stick");
        stick.AddComponent(UiRect.At(Vector2.Zero, new Vector2(100f, 400f), new Vector2(200f, 200f)));
        stick.AddComponent(new UiImage());
        var knob = canvas.CreateChild("Knob");
        var rect = knob.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f)));
        return stick.AddComponent(new UIJoystick { handle = rect, radius = 60f });
    }

    [Fact]
    public void A_stick_pulled_past_its_rim_stays_on_it_and_still_gives_length_one_then_glides_back_to_zero()
    {
        // The touch profile: keyboard reading would rewrite dir every frame.
        t.World.Resources.Add(InputProfile.ResourceName, InputProfile.Touch);
        var manager = new InputManager();
        t.Spawn("Input", manager);
        var stick = Stick();
        t.World.Spawn(canvas);
        t.Frame();

        input.Pointer(new Vector2(200f, 500f), held: true);
        t.Frame();
        input.Pointer(new Vector2(400f, 500f), held: true); // 200 to the right of the centre
        t.Frame();
        // The pull of 200 is cut to the radius of 60, so the knob stops at (60, 0) and the
        // direction is 60 / 60 = 1 along X.
        Assert.Equal(new Vector2(60f, 0f), stick.handle!.AnchoredPosition);
        Assert.Equal(1f, manager.dir.Length(), 4);
        Assert.Equal(new Vector2(1f, 0f), stick.Coordinates);

        input.Pointer(new Vector2(400f, 500f), held: false);
        t.Frame();
        Assert.True(stick.returnToStartPos);
        t.Frames(120);
        // The direction must be exactly zero, while the knob only has to come within 1 of its
        // resting place.
        Assert.Equal(Vector2.Zero, manager.dir);
        Assert.True(stick.handle.AnchoredPosition.Length() < 1f);
    }

    [Fact]
    public void A_stick_gliding_back_without_an_input_manager_just_glides()
    {
        var stick = Stick();
        t.World.Spawn(canvas);
        t.Frame();
        // This is 30 to the right of the centre, inside the radius of 60, and no InputManager has
        // been spawned to take the direction.
        input.Pointer(new Vector2(230f, 500f), held: true);
        t.Frame();
        input.Pointer(new Vector2(230f, 500f), held: false);
        t.Frames(60);
        Assert.True(stick.handle!.AnchoredPosition.Length() < 1f);
        Assert.DoesNotContain(t.Log.Lines, l => l.Contains("Exception") || l.Contains("NullReference"));
    }

    [Fact]
    public void A_button_sends_its_press_and_its_release_even_when_the_release_is_NONE_and_mirrors_the_guard()
    {
        var button = canvas.CreateChild("Guard");
        button.AddComponent(UiRect.At(Vector2.Zero, new Vector2(0f, 0f), new Vector2(100f, 100f)));
        button.AddComponent(new UiImage());
        button.AddComponent(new UIButton { actionDown = INPUTACTION.DEFEND, updateEveryFrame = true });
        t.World.Spawn(canvas);
        // The journals subscribe to static events, so they must be disposed with the test or they
        // would go on listening during later ones.
        using var first = new InputJournal("1 ");
        using var second = new InputJournal("2 ");
        // The flag is static and outlives a test, so it is cleared to make sure that the press
        // below is what sets it.
        InputManager.defendKeyDown = false;

        input.Pointer(new Vector2(50f, 50f), held: true);
        // The button is held for two frames with updateEveryFrame on, yet each journal expects a
        // single DEFEND: the action goes out once per press, not once per frame.
        t.Frames(2);
        Assert.True(InputManager.isDefendKeyDown());
        input.Pointer(new Vector2(50f, 50f), held: false);
        t.Frame();
        Assert.False(InputManager.isDefendKeyDown());
        Assert.Equal(["1 DEFEND", "1 NONE"], first.Actions);
        Assert.Equal(["2 DEFEND", "2 NONE"], second.Actions);
    }
}
