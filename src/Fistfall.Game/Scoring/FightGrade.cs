namespace Fistfall.Game.Scoring;

/// <summary>The letter a cleared level is graded with, best first.</summary>
public enum FightGrade
{
    S,
    A,
    B,
    C,
    D,
}
