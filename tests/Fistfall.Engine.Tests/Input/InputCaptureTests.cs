/*
 * Checks what happens to input while something holds a capture: the game's own view goes blank and
 * the capture object reads the real state instead. Each test builds a UI world, feeds keys or
 * pointer positions through the fixture, and steps frames so that presses and releases become
 * visible. A capture lasts until it is disposed, and one given a canvas still lets that canvas
 * receive pointers.
 */
using Fistfall.Engine.Input;
using Fistfall.Engine.Tests.UI;
using Fistfall.Engine.UI;

namespace Fistfall.Engine.Tests.Input;

public class InputCaptureTests
{
    [Fact]
    public void A_capture_takes_keys_axes_pointers_and_text_from_the_game_and_hands_them_to_its_holder()
    {
        using var ui = new UiFixture();
        var clicks = 0;
        ui.Add("button", new(0, 0), new(1280, 720), null, new UiImage(), new UiButton { OnClick = () => clicks++ });
        using var capture = ui.World.Input.Capture();

        ui.Input.Hold(Key.Escape).Hold(Key.D).Type("abc");
        ui.Frame();
        // Press and release over a button that fills the screen would count as a click without the
        // capture.
        ui.PointerFrame(100, 100, held: true);
        ui.PointerFrame(100, 100, held: false);

        var input = ui.World.Input;
        Assert.True(input.IsCaptured);
        Assert.False(input.GetKey(Key.Escape));
        Assert.Equal(0f, input.GetAxisRaw("Horizontal"));
        Assert.True(input.TypedCharacters.IsEmpty);
        Assert.False(input.PointerHeld);
        Assert.Equal(0, clicks);
        Assert.True(capture.GetKey(Key.Escape));
        // The release belongs to the last frame stepped, so another frame before this line would
        // lose it.
        Assert.True(capture.GetPointerUp(0));
    }

    [Fact]
    public void Only_the_capturing_canvas_takes_pointers()
    {
        using var ui = new UiFixture();
        var under = 0;
        var over = 0;
        ui.Add("under", new(0, 0), new(1280, 720), null, new UiImage(), new UiButton { OnClick = () => under++ });
        var overlay = new GameObject("overlay");
        // The capture must decide who gets the pointer, so the canvas is given no help from a high
        // sort order.
        var canvas = overlay.AddComponent(new Canvas { SortOrder = -5 });
        var close = overlay.CreateChild("close");
        close.AddComponent(UiRect.At(System.Numerics.Vector2.Zero, new(10, 10), new(50, 50)));
        close.AddComponent(new UiImage());
        close.AddComponent(new UiButton { OnClick = () => over++ });
        ui.World.Spawn(overlay);
        using var capture = ui.World.Input.Capture(canvas);
        ui.Frame();

        ui.PointerFrame(30, 30, held: true);
        ui.PointerFrame(30, 30, held: false);
        // This point misses the small close button but lies on the full-screen one beneath, which
        // must still stay silent.
        ui.PointerFrame(600, 400, held: true);
        ui.PointerFrame(600, 400, held: false);

        Assert.Equal(1, over);
        Assert.Equal(0, under);
    }

    [Fact]
    public void After_the_capture_ends_a_key_still_held_is_no_new_press()
    {
        using var ui = new UiFixture();
        var capture = ui.World.Input.Capture();
        ui.Input.Hold(Key.Escape);
        ui.Frames(2);
        // The capture ends between frames with Escape still down, so the next frame is the first
        // the game sees of the key.
        capture.Dispose();
        ui.Frame();

        Assert.True(ui.World.Input.GetKey(Key.Escape));
        Assert.False(ui.World.Input.GetKeyDown(Key.Escape));

        // A frame with the key up is needed in between, or the second hold would be no new press.
        ui.Input.Release(Key.Escape);
        ui.Frame();
        ui.Input.Hold(Key.Escape);
        ui.Frame();
        Assert.True(ui.World.Input.GetKeyDown(Key.Escape));
    }
}
