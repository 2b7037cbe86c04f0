using Fistfall.Engine;

namespace Fistfall.Game.Level.Conditions;

/// <summary>
/// The level's result, decided once. The fighter's death and the last enemy's fall can land within moments of
/// each other (a blow already thrown, a body rolling into a gap); whichever comes first is the level's result,
/// and the other changes nothing: no fail panel after a win, no reward after a defeat.
/// </summary>
public sealed class LevelOutcome : Component
{
    /// <summary>The result so far; <see cref="LevelResult.Undecided"/> while the fight goes on.</summary>
    public LevelResult Result { get; private set; }

    /// <summary>
    /// Makes <paramref name="result"/> the level's result unless another came first. True when the level's result
    /// is <paramref name="result"/>, so the caller goes on with its ending; false when it must stand back.
    /// </summary>
    public bool Decide(LevelResult result)
    {
        if (result == LevelResult.Undecided) return Result == LevelResult.Undecided;
        if (Result == LevelResult.Undecided) Result = result;
        else if (Result != result) World.Log.Write($"The level is already {Word(Result)}; being {Word(result)} as well is ignored");
        return Result == result;
    }

    /// <summary>The outcome of the level in <paramref name="world"/>, made with its scene when nothing has asked before.</summary>
    public static LevelOutcome In(World world) =>
        world.FindFirst<LevelOutcome>() ?? world.Spawn(new GameObject(nameof(LevelOutcome))).AddComponent(new LevelOutcome());

    private static string Word(LevelResult result) => result == LevelResult.Won ? "won" : "lost";
}
