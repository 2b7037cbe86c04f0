using Fistfall.Engine;
using Fistfall.Engine.UI;

namespace Fistfall.Game.Options;

/// <summary>A text that names controls, written again from the bindings whenever the player changes them.</summary>
public sealed class ControlsHintText : Component
{
    /// <summary>The texts to write (a label and its shadow).</summary>
    public UiText[] texts = [];

    /// <summary>What the texts say, from the bindings in force.</summary>
    public Func<ControlBindings, string> line = controls => ControlsHint.Moves(controls);

    private OptionsStore? options;

    protected override void OnEnabled()
    {
        options = OptionsStore.Of(World);
        options.Changed += Write;
        Write(options.Current);
    }

    protected override void OnDisabled()
    {
        if (options != null) options.Changed -= Write;
    }

    private void Write(GameOptions current)
    {
        var text = line(current.Controls);
        foreach (var t in texts) t.Text = text;
    }
}
