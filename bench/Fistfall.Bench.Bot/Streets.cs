namespace Fistfall.Bench.Bot;

/// <summary>The street the benches play when none is named.</summary>
public static class Streets
{
    public static IStreet Default() => new LevelStreet();
}
