using Fistfall.Engine;

namespace Fistfall.Content.Text;

/// <summary>The names enemies go by on the health bar, one a line, as the named text "EnemyNames.txt".</summary>
public static class EnemyNames
{
    public const string ResourceName = "EnemyNames.txt";

    private const string Names = """
        Rocco
        Vince
        Slade
        Mags
        Duke
        Knuckles
        Ivo
        Brick
        Sal
        Tank
        Razor
        Lou
        Moose
        Dex
        Gunther
        Rita
        Bruno
        Weasel
        """;

    public static TextAsset Asset() => new(Names);

    public static void Register(ResourceRegistry resources) => resources.Add(ResourceName, Asset());
}
