namespace Fistfall.Engine.Rendering;

/// <summary>
/// The sky is a material with a vertical gradient (top, horizon, bottom colours) and soft cloud bands.
/// Its float "_Rotation" (degrees) turns the clouds about the vertical axis, so a slowly rising value
/// makes the sky drift.
/// </summary>
public static class Sky
{
    public const string RotationProperty = "_Rotation";
    public const string TopColorProperty = "_SkyTopColor";
    public const string HorizonColorProperty = "_SkyHorizonColor";
    public const string BottomColorProperty = "_SkyBottomColor";
    public const string CloudAmountProperty = "_CloudAmount";

    /// <summary>A gradient sky; <paramref name="bottom"/> defaults to a darker horizon for a two-colour look.</summary>
    public static Material Gradient(Color top, Color horizon, Color? bottom = null, float clouds = 0.35f)
    {
        var m = new Material(horizon, "Sky") { Unlit = true };
        m.SetColor(TopColorProperty, top);
        m.SetColor(HorizonColorProperty, horizon);
        m.SetColor(BottomColorProperty, bottom ?? horizon * 0.7f);
        m.SetFloat(CloudAmountProperty, clouds);
        m.SetFloat(RotationProperty, 0f);
        return m;
    }

    public static Color TopColor(Material sky) => sky.GetColor(TopColorProperty, sky.Color);
    public static Color HorizonColor(Material sky) => sky.GetColor(HorizonColorProperty, sky.Color);
    public static Color BottomColor(Material sky) => sky.GetColor(BottomColorProperty, HorizonColor(sky));
}
