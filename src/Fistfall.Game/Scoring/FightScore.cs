using Fistfall.Engine;

namespace Fistfall.Game.Scoring;

/// <summary>
/// The level's tally of the player's fight: the chain of blows landed, the best chain, the score the blows and
/// throws have made and the damage taken. A chain lasts while blows keep landing less than
/// <see cref="ChainScore.GapSeconds"/> apart and ends the moment the player is hurt. Counted in game time, which a
/// hit-stop holds, so the freeze of one blow never eats into the gap before the next.
/// </summary>
public sealed class FightScore : Component
{
    private int chain;
    private float lastLanded;

    /// <summary>The longest chain of the level so far, in blows.</summary>
    public int BestChain { get; private set; }

    /// <summary>What the level has scored so far, in score units: the sum of every blow's and every throw's score.</summary>
    public int Score { get; private set; }

    /// <summary>Hit points the player has lost to blows this level.</summary>
    public int DamageTaken { get; private set; }

    /// <summary>The level's grade, given when the level is cleared; null until then.</summary>
    public FightGrade? Grade { get; private set; }

    /// <summary>True once the level is cleared: the tally stands as it was then.</summary>
    public bool IsFinished => Grade != null;

    /// <summary>Blows in the chain under way; 0 once the gap has passed or the player was hurt.</summary>
    public int Chain => chain > 0 && Time.GameTime - lastLanded <= ChainScore.GapSeconds ? chain : 0;

    /// <summary>A blow of the player got through to an enemy: the chain grows and the blow scores its place in it. Returns its score.</summary>
    public int Landed()
    {
        if (IsFinished) return 0;
        chain = Chain + 1;
        lastLanded = Time.GameTime;
        if (chain > BestChain) BestChain = chain;
        var score = ChainScore.ForHit(chain);
        Add(score);
        return score;
    }

    /// <summary>The player took a blow of <paramref name="damage"/> hit points: the chain is over.</summary>
    public void Hurt(int damage)
    {
        if (IsFinished) return;
        chain = 0;
        DamageTaken = (int)Math.Min(int.MaxValue, (long)DamageTaken + Math.Max(0, damage));
    }

    /// <summary>
    /// An enemy the player threw floored <paramref name="knockedDown"/> others as it landed (the throw calls this once,
    /// when its flight is over). Returns the bonus scored (<see cref="ChainScore.ThrowBonus"/>).
    /// </summary>
    public int ThrownIntoGroup(int knockedDown)
    {
        if (IsFinished) return 0;
        var bonus = ChainScore.ThrowBonus(knockedDown);
        Add(bonus);
        return bonus;
    }

    /// <summary>
    /// The level is cleared after <paramref name="seconds"/> of game time against <paramref name="enemies"/> enemies by a
    /// fighter of <paramref name="maxHp"/> hit points: the tally is closed and graded (<see cref="GradeRule"/>).
    /// A second call changes nothing. Returns the grade.
    /// </summary>
    public FightGrade Finish(float seconds, int enemies, int maxHp) =>
        Grade ??= GradeRule.For(BestChain, DamageTaken, maxHp, seconds, enemies);

    private void Add(int amount) => Score = (int)Math.Min(int.MaxValue, (long)Score + amount);

    /// <summary>The tally of the level in <paramref name="world"/>, made with its scene when nothing has asked before.</summary>
    public static FightScore In(World world) =>
        world.FindFirst<FightScore>() ?? world.Spawn(new GameObject(nameof(FightScore))).AddComponent(new FightScore());
}
