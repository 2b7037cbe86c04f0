using Fistfall.Content.Animation;
using Fistfall.Content.Rigs;

namespace Fistfall.Content.Viewer;

/// <summary>A figure the viewer can show, and the clips it offers for it.</summary>
public sealed record ViewerRig(string Name, FighterLook Look, bool IsEnemy, IReadOnlyList<string> Clips);

/// <summary>
/// What the viewer offers: every fighter and enemy, each with the clips its own state machine plays first
/// and the decorative pose loops after them.
/// </summary>
public static class ViewerClipLists
{
    public static IReadOnlyList<ViewerRig> Rigs { get; } = Build();

    /// <summary>
    /// Ground speed (units a second) a clip is authored for when it plays in place. The viewer scrolls the
    /// floor marks under the figure at this speed, so a planted foot that slides shows against them.
    /// </summary>
    public static float GroundSpeed(string clip) => clip switch
    {
        "Walk" => FighterStateMachine.WalkSpeed,
        "WalkBack" => -1.2f,
        _ => 0f,
    };

    private static IReadOnlyList<ViewerRig> Build()
    {
        var fighterClips = UnitClips.Fighter.Names.Concat(ShowcaseClips.Names).Distinct().ToArray();
        var enemyClips = UnitClips.Enemy.Names.Concat(ShowcaseClips.Names).Distinct().ToArray();
        var rigs = new List<ViewerRig>();
        foreach (var look in FighterLooks.All) rigs.Add(new ViewerRig(look.Name, look, false, fighterClips));
        foreach (var look in EnemyLooks.All) rigs.Add(new ViewerRig(look.Name, look, true, enemyClips));
        return rigs;
    }
}
