using System.Globalization;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Enemies;
using Fistfall.Game.Scoring;

namespace Fistfall.Game.Level.Screens;

/// <summary>
/// The completion screen's figures: the cash and score this level paid, the best chain of blows, the damage the
/// fighter took, the time it took and the grade they make.
/// </summary>
public sealed class LevelCompleteReport : Component
{
    /// <summary>The line of the cash the level paid, in whole cash units.</summary>
    public UiText? cashText;
    /// <summary>The line of the score the level added.</summary>
    public UiText? scoreText;
    /// <summary>The line of the time the level took, minutes and seconds.</summary>
    public UiText? timeText;
    /// <summary>The line of the level's longest chain, in blows.</summary>
    public UiText? chainText;
    /// <summary>The line of the hit points the fighter lost.</summary>
    public UiText? damageText;
    /// <summary>The grade's letter.</summary>
    public UiText? gradeText;

    private int shownCash = -1, shownScore = -1, shownChain = -1, shownDamage = -1;
    private float shownTime = -2f;
    private FightGrade? shownGrade;
    private bool gradeShown;
    private FightScore? tally;
    // Looked up once, not every frame the screen is up; a new one is looked for when the level is rebuilt.
    private EnemyWaveSystem? waves;

    // The screen opens before the reward is paid, so the figures follow the wave system while it is up.
    protected override void OnFrame()
    {
        if (waves is not { IsDestroyed: false }) waves = World.FindFirst<EnemyWaveSystem>();
        if (waves == null) return;
        if (waves.cashPaid != shownCash && cashText != null)
            cashText.Text = "CASH  +" + (shownCash = waves.cashPaid).ToString(CultureInfo.InvariantCulture);
        if (waves.scorePaid != shownScore && scoreText != null)
            scoreText.Text = "SCORE  +" + (shownScore = waves.scorePaid).ToString(CultureInfo.InvariantCulture);
        if (waves.timeTaken != shownTime && timeText != null)
            timeText.Text = "TIME  " + FormatTime(shownTime = waves.timeTaken);

        if (tally is not { IsDestroyed: false }) tally = World.FindFirst<FightScore>();
        var chain = tally?.BestChain ?? 0;
        var damage = tally?.DamageTaken ?? 0;
        var grade = tally?.Grade;
        if (chain != shownChain && chainText != null)
            chainText.Text = "BEST CHAIN  " + (shownChain = chain).ToString(CultureInfo.InvariantCulture);
        if (damage != shownDamage && damageText != null)
            damageText.Text = "DAMAGE TAKEN  " + (shownDamage = damage).ToString(CultureInfo.InvariantCulture);
        if ((grade != shownGrade || !gradeShown) && gradeText != null)
        {
            gradeShown = true;
            gradeText.Text = (shownGrade = grade)?.ToString() ?? "-";
        }
    }

    /// <summary>Minutes and seconds, "1:07"; "-:--" before the level was cleared.</summary>
    public static string FormatTime(float seconds)
    {
        if (seconds < 0f) return "-:--";
        var whole = (int)MathF.Round(seconds);
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
