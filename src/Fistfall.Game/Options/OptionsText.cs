using Fistfall.Engine;
using Fistfall.Engine.UI;

namespace Fistfall.Game.Options;

/// <summary>A text that tells of the options (the keys bound, the difficulty), written again whenever the player changes them.</summary>
public sealed class OptionsText : Component
{
    /// <summary>The texts to write (a label and its shadow).</summary>
    public UiText[] texts = [];

    /// <summary>What the texts say, from the options in force.</summary>
    public Func<GameOptions, string> line = options => ControlsHint.Moves(options.Controls);

    private OptionsStore? options;

    protected override void OnEnabled()
    {
        options = OptionsStore.Of(World).Follow(Write);
    }

    protected override void OnDisabled() => options?.Unfollow(Write);

    private void Write(GameOptions current)
    {
        var text = line(current);
        foreach (var t in texts) t.Text = text;
    }
}
