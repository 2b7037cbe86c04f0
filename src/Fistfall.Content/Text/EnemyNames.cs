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

    // The specialists go by names of their own, so the bar tells which one has hold of the fight.
    private static readonly (string Kind, string Names)[] Pools =
    [
        ("Charger", "Bull\nRam\nRhino\nBison\nTorro\nHorns\nBuck"),
        ("Grappler", "Big Hug\nVise\nClamp\nBear\nMama Grip\nHammerlock"),
        ("Kicker", "Flick\nHeel\nSpringer\nJolt\nSkip\nLash"),
        ("Firebug", "Matches\nCinder\nScorch\nSmokey\nTinder\nWick"),
        ("ShieldBearer", "Plate\nWarden\nBulwark\nSlab\nBastion\nIronside"),
    ];

    public static TextAsset Asset() => new(Names);

    /// <summary>The named text an enemy of <paramref name="kind"/> picks its name from.</summary>
    public static string ResourceFor(string kind)
    {
        foreach (var (k, _) in Pools)
            if (k == kind) return "EnemyNames." + k + ".txt";
        return ResourceName;
    }

    public static void Register(ResourceRegistry resources)
    {
        resources.Add(ResourceName, Asset());
        foreach (var (kind, names) in Pools) resources.Add(ResourceFor(kind), new TextAsset(names));
    }
}
