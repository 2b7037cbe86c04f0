namespace Fistfall.Content.Rigs;

/// <summary>
/// Bone names of the humanoid rig, shared by rigs and clips. ".L" and ".R" are the figure's own left and
/// right; the figure faces +Z, so its right side is +X.
/// </summary>
public static class BoneNames
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string UpperArmL = "UpperArm.L";
    public const string LowerArmL = "LowerArm.L";
    public const string HandL = "Hand.L";
    public const string UpperArmR = "UpperArm.R";
    public const string LowerArmR = "LowerArm.R";
    public const string HandR = "Hand.R";
    /// <summary>Under the right hand, at the grip: held weapons and thrown projectiles start here.</summary>
    public const string WeaponBone = "WeaponBone";
    public const string UpperLegL = "UpperLeg.L";
    public const string LowerLegL = "LowerLeg.L";
    public const string FootL = "Foot.L";
    public const string UpperLegR = "UpperLeg.R";
    public const string LowerLegR = "LowerLeg.R";
    public const string FootR = "Foot.R";

    public static readonly IReadOnlyList<string> All =
    [
        Hips, Spine, Chest, Neck, Head,
        UpperArmL, LowerArmL, HandL, UpperArmR, LowerArmR, HandR, WeaponBone,
        UpperLegL, LowerLegL, FootL, UpperLegR, LowerLegR, FootR,
    ];

    /// <summary>The same bone on the other side ("Hand.L" for "Hand.R"); other names are their own mirror.</summary>
    public static string Mirror(string bone) =>
        bone.EndsWith(".L", StringComparison.Ordinal) ? bone[..^2] + ".R"
        : bone.EndsWith(".R", StringComparison.Ordinal) ? bone[..^2] + ".L"
        : bone;
}
