using System.Globalization;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;

namespace Fistfall.Desktop.Ui;

/// <summary>
/// A title and a frame-time readout over the demo scene, so the text and panel drawing can be seen
/// before the game's own screens exist. The list is rebuilt in place; the readout text changes twice a second.
/// </summary>
public sealed class DemoOverlay(World world, Func<(int Width, int Height)> screenSize)
{
    private readonly List<UiDrawCommand> commands = new(8);
    private string readout = "";
    private double nextReadout;
    private float slowest;
    private readonly Texture bar = HealthBarTexture();

    public IReadOnlyList<UiDrawCommand> Commands()
    {
        var (w, h) = screenSize();
        var dt = world.Time.UnscaledDeltaTime;
        slowest = MathF.Max(slowest, dt);
        if (world.Time.RealTimeDouble >= nextReadout)
        {
            readout = string.Format(CultureInfo.InvariantCulture, "frame {0}   {1:0.0} ms (slowest {2:0.0} ms)", world.Time.FrameCount, dt * 1000f, slowest * 1000f);
            slowest = 0f;
            nextReadout = world.Time.RealTimeDouble + 0.5;
        }
        commands.Clear();
        commands.Add(new UiDrawCommand(UiDrawKind.Rect, 24, 24, 420, 96, new Color(0.08f, 0.08f, 0.12f, 0.6f)));
        commands.Add(new UiDrawCommand(UiDrawKind.Rect, 24, 24, 8, 96, Color.FromHex("#e76f51")));
        commands.Add(new UiDrawCommand(UiDrawKind.Text, 48, 30, 380, 56, Color.White, Text: "FISTFALL", FontSize: 52, Align: TextAlign.MiddleLeft));
        commands.Add(new UiDrawCommand(UiDrawKind.Text, 50, 84, 380, 28, new Color(1f, 0.85f, 0.6f), Text: "street look test", FontSize: 22, Align: TextAlign.MiddleLeft));
        // A health bar in the top-right corner, as the fight screens will have: frame, then a textured fill.
        var fill = 0.55f + 0.45f * MathF.Sin(world.Time.GameTime * 0.8f);
        commands.Add(new UiDrawCommand(UiDrawKind.Rect, w - 344, 28, 320, 28, new Color(0.05f, 0.05f, 0.08f, 0.8f)));
        commands.Add(new UiDrawCommand(UiDrawKind.Image, w - 340, 32, 312 * fill, 20, Color.White, bar));
        commands.Add(new UiDrawCommand(UiDrawKind.Text, w - 344, 60, 320, 26, Color.White, Text: "BRUISER", FontSize: 22, Align: TextAlign.UpperRight));
        commands.Add(new UiDrawCommand(UiDrawKind.Text, 24, h - 44, w - 48, 24, new Color(1f, 1f, 1f, 0.85f), Text: readout, FontSize: 18, Align: TextAlign.LowerRight));
        return commands;
    }

    private static Texture HealthBarTexture()
    {
        // Red to amber along the bar, lighter along its top edge.
        const int w = 64, h = 8;
        var tex = new Texture("HealthBar", w, h);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                tex.SetPixel(x, y, Color.Lerp(Color.FromHex("#c1121f"), Color.FromHex("#f4a261"), x / (w - 1f)) * (y < 2 ? 1.25f : 1f));
        tex.MarkChanged();
        return tex;
    }
}
