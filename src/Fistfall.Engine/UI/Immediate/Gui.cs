/*
 * Static calls are forwarded to the ImmediateGui of whichever world is current at that moment, and
 * no state is kept here. Layout, control ids and the check for an open pass live in ImmediateGui,
 * so Begin and End calls must pair up there.
 */
namespace Fistfall.Engine.UI;

/// <summary>
/// The immediate-mode GUI of the running world, for calls from a component's GUI hook:
/// <code>
/// Gui.BeginArea(new Rect(40, 120, 400, 600));
/// Gui.Label("Scores", style);
/// if (Gui.Button("Back")) Close();
/// Gui.EndArea();
/// </code>
/// </summary>
public static class Gui
{
    private static ImmediateGui? Pass => World.Current?.Ui.Gui;

    /// <summary>
    /// Zero when no world is current, so check before dividing by it.
    /// </summary>
    public static int ScreenWidth => Pass?.ScreenWidth ?? 0;
    public static int ScreenHeight => Pass?.ScreenHeight ?? 0;
    public static GuiSkin? Skin => Pass?.Skin;

    public static void BeginArea(Rect area) => Pass?.BeginArea(area);
    public static void EndArea() => Pass?.EndArea();
    public static void BeginVertical() => Pass?.BeginVertical();
    public static void EndVertical() => Pass?.EndVertical();
    public static void BeginHorizontal() => Pass?.BeginHorizontal();
    public static void EndHorizontal() => Pass?.EndHorizontal();
    public static void Space(float pixels) => Pass?.Space(pixels);

    public static void Label(string text, GuiStyle? style = null) => Pass?.Label(text, style);
    public static void Label(Rect rect, string text, GuiStyle? style = null) => Pass?.Label(rect, text, style);
    public static void Box(Rect rect, GuiStyle? style = null) => Pass?.Box(rect, style);
    /// <summary>
    /// Without a world this is false, so code behind a click does not run.
    /// </summary>
    public static bool Button(string text, GuiStyle? style = null) => Pass?.Button(text, style) ?? false;
    public static bool Button(Rect rect, string text, GuiStyle? style = null) => Pass?.Button(rect, text, style) ?? false;
    /// <summary>
    /// Falls back to the caller's value, so assigning the result back never loses a setting.
    /// </summary>
    public static float HorizontalSlider(float value, float min, float max, GuiStyle? style = null) => Pass?.HorizontalSlider(value, min, max, style) ?? value;
    /// <summary>
    /// A maxLength of 0 or less means no limit; otherwise longer text is cut even without focus:
    /// "abcdef" with 4 returns "abcd".
    /// </summary>
    public static string TextField(string text, int maxLength = 0, GuiStyle? style = null) => Pass?.TextField(text, maxLength, style) ?? text;
}
