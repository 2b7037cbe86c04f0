/*
 * Drives a text field through scripted keys and pointer clicks, checking focus, typing, limits,
 * Backspace and submitting. FieldOnCanvas builds the field, and input set on ui.Input takes effect
 * when a frame runs, so the tests alternate between setting input and calling Frame.
 */
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;

namespace Fistfall.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The field covers x 100 to 400 and y 100 to 140, so a click at (150, 120) hits it and one at
    /// (900, 600) misses. A limit of 0 means no limit. The caller owns the returned fixture and
    /// must dispose it.
    /// </summary>
    private static (UiFixture, UiInputField) FieldOnCanvas(int limit)
    {
        var ui = new UiFixture();
        var go = ui.Add("field", new(100, 100), new(300, 40), null, new UiImage());
        var field = go.AddComponent(new UiInputField { CharacterLimit = limit });
        return (ui, field);
    }

    [Fact]
    public void Typing_needs_focus_from_a_click_and_a_click_elsewhere_lets_go()
    {
        var (ui, field) = FieldOnCanvas(0);
        using var _ = ui;
        ui.Input.Type("lost");
        ui.Frame();
        // Text typed without focus is dropped, not kept for later: after the click the field holds
        // "Kim", not "lostKim".
        Assert.Equal("", field.Text);

        ui.Click(150, 120);
        ui.Input.Type("Kim");
        ui.Frame();
        Assert.Equal("Kim", field.Text);

        ui.Click(900, 600);
        ui.Input.Type("x");
        ui.Frame();
        Assert.Equal("Kim", field.Text);
        Assert.False(field.IsFocused);
    }

    [Theory]
    [InlineData(15, "A very long name indeed", "A very long nam")]
    [InlineData(0, "A-b_c.9 z", "A-b_c.9 z")]
    [InlineData(0, "..", "..")]
    [InlineData(0, "a\tb\u0007c\r", "abc")] // control characters never type
    [InlineData(3, "abc", "abc")]
    public void Typed_text_keeps_to_the_limit_and_the_allowed_characters(int limit, string typed, string expected)
    {
        var (ui, field) = FieldOnCanvas(limit);
        using var _ = ui;
        ui.Click(150, 120);
        ui.Input.Type(typed);
        ui.Frame();
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Backspace_removes_one_character_per_press_and_return_submits_and_lets_go()
    {
        var (ui, field) = FieldOnCanvas(0);
        using var _ = ui;
        var submitted = new List<string>();
        field.OnSubmit = submitted.Add;
        ui.Click(150, 120);
        ui.Input.Type("Rook");
        ui.Frame();
        ui.Input.Hold(Key.Backspace); ui.Frame(); ui.Frame(); // held: still one press
        // The key needs a frame in which it is up, otherwise the next Hold would count as the same
        // press.
        ui.Input.Release(Key.Backspace); ui.Frame();
        ui.Input.Hold(Key.Backspace); ui.Frame();
        ui.Input.Release(Key.Backspace).Hold(Key.Return); ui.Frame();
        // Two presses take "Rook" to "Roo" and then "Ro"; Return then submits the text as it
        // stands, once.
        Assert.Equal("Ro", field.Text);
        Assert.Equal(["Ro"], submitted);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void The_keys_that_give_the_focus_are_not_typed_or_submitted()
    {
        var (ui, field) = FieldOnCanvas(0);
        using var _ = ui;
        var submitted = new List<string>();
        field.OnSubmit = submitted.Add;
        // A menu focuses the field on the Return (or letter) that pressed it: that frame's keys stay out.
        field.Focus();
        ui.Input.Type("z");
        ui.Input.Hold(Key.Return);
        ui.Frame();
        Assert.Equal("", field.Text);
        Assert.Empty(submitted);
        Assert.True(field.IsFocused);

        // Return is let go and new text typed in a later frame, which shows that only the focusing
        // frame's keys were ignored.
        ui.Input.Release(Key.Return);
        ui.Input.Type("Kim");
        ui.Frame();
        Assert.Equal("Kim", field.Text);
        field.Release();
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void Lowering_the_limit_cuts_the_text()
    {
        var (ui, field) = FieldOnCanvas(0);
        using var _ = ui;
        field.Text = "Nightwalker";
        field.CharacterLimit = 5;
        // No frame runs in this test: setting the limit cuts the text at once.
        Assert.Equal("Night", field.Text);
    }
}
