namespace Fistfall.Game.Level.Conditions;

/// <summary>How a level ended, as <see cref="LevelOutcome"/> decided it.</summary>
public enum LevelResult
{
    /// <summary>Still being fought.</summary>
    Undecided,
    /// <summary>The last enemy of the last wave went down first.</summary>
    Won,
    /// <summary>The fighter died, or fell out of the street, first.</summary>
    Lost,
}
