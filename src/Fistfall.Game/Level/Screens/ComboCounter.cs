using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Scoring;

namespace Fistfall.Game.Level.Screens;

/// <summary>
/// The chain on screen: "12 HITS" while a chain of two blows or more is going, popping a little larger at each
/// new blow, and gone the moment the chain ends (a gap, or the player hurt).
/// </summary>
public sealed class ComboCounter : Component
{
    /// <summary>The text the count is written in.</summary>
    public UiText? hitsText;
    /// <summary>Size of the text at rest, in reference pixels.</summary>
    public float restSize = 54f;
    /// <summary>How much larger a new blow makes it, as a share of <see cref="restSize"/>.</summary>
    public float pop = 0.35f;
    /// <summary>Real seconds the pop takes to settle; it is the screen's, so the hit-stop does not hold it.</summary>
    public float popSeconds = 0.18f;

    /// <summary>Chains longer than this show as this many with a plus.</summary>
    public const int MostShown = 99;

    // Made once for every count the screen can show, so a blow landing writes no new text.
    private static readonly string[] labels = MakeLabels();

    private FightScore? tally;
    private int shown = -1;
    private float popLeft;

    /// <summary>The words for a chain of <paramref name="chain"/> blows: "" below two, "2 HITS" … "99+ HITS".</summary>
    public static string Label(int chain) => chain < 2 ? "" : labels[Math.Min(chain, labels.Length - 1)];

    protected override void OnFrame()
    {
        if (hitsText == null) return;
        if (tally is not { IsDestroyed: false }) tally = FightScore.In(World);
        var chain = tally.Chain;
        if (chain != shown)
        {
            if (chain > shown && chain >= 2) popLeft = popSeconds;
            shown = chain;
            hitsText.Text = Label(chain);
        }
        popLeft = MathF.Max(0f, popLeft - Time.UnscaledDeltaTime);
        var t = popSeconds > 0f ? popLeft / popSeconds : 0f;
        hitsText.FontSize = restSize * (1f + pop * t * t);
    }

    private static string[] MakeLabels()
    {
        var words = new string[MostShown + 2];
        for (var i = 0; i <= MostShown; i++) words[i] = i < 2 ? "" : i + " HITS";
        words[MostShown + 1] = MostShown + "+ HITS";
        return words;
    }
}
