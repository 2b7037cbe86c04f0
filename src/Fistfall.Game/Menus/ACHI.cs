/*
 * Polls the stored score every frame and rewrites the text only when the number differs from the
 * one last written.
 */
using System.Globalization;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Menus;

/// <summary>The accumulated score, as a plain number.</summary>
public sealed class ACHI : Component
{
    /// <summary>The text that shows the score.</summary>
    public UiText? scoreText;

    /// <summary>
    /// Starts at int.MinValue so that a score of 0 still counts as a change and gets written.
    /// </summary>
    private int shown = int.MinValue;

    protected override void OnFirstFrame() => Show();
    protected override void OnFrame() => Show();

    private void Show()
    {
        var score = World.Store.GetInt(ProgressKeys.CompletedScore);
        if (scoreText == null || score == shown) return;
        shown = score;
        scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
    }
}
