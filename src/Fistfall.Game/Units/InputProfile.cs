namespace Fistfall.Game.Units;

/// <summary>
/// How this deployment takes input, read by the input manager when it starts. "desktop" reads keyboard
/// and joypad and hides the on-screen controls; "touch" is the phone way: on-screen controls only.
/// The program registers it as the resource "InputProfile"; without one the desktop way is used.
/// </summary>
public sealed record InputProfile(string Name)
{
    public const string ResourceName = "InputProfile";
    public const string DesktopName = "desktop";
    public const string TouchName = "touch";

    public static readonly InputProfile Desktop = new(DesktopName);
    public static readonly InputProfile Touch = new(TouchName);

    public bool ForcesTouch => Name == TouchName;

    /// <summary>The profile of that name, or null for a name no deployment knows.</summary>
    public static InputProfile? Named(string name) => name switch
    {
        DesktopName => Desktop,
        TouchName => Touch,
        _ => null,
    };
}
