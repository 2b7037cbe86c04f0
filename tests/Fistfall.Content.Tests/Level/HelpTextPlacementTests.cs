using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Level.Screens;

namespace Fistfall.Content.Tests.Level;

/// <summary>The keys' help at the start of a level stays off the health bars and the pause button for its whole life.</summary>
public sealed class HelpTextPlacementTests : IDisposable
{
    private readonly LevelWorld w = new();

    public void Dispose() => w.Dispose();

    // What the HUD must always show: both bars with their names, the fighter's portrait and the pause button.
    private static readonly string[] Kept = ["PlayerHealthBar", "PortraitFrame", "EnemyHealthBar", "Pause"];

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1024, 768, 1f)] // 4:3, a narrower canvas
    [InlineData(1280, 720, 1.5f)] // the largest UI scale the settings offer
    [InlineData(1920, 1080, 0.8f)] // the smallest
    public void The_help_never_draws_over_the_health_bars_or_the_pause_button(int width, int height, float uiScale)
    {
        w.World.Ui.SetScreenSize(width, height);
        w.World.Ui.Scale = uiScale;
        w.OpenLevel(1);
        w.Frames(2);
        var help = w.World.FindFirst<UIHelpText>()!;
        var kept = Kept.Select(name => w.World.Find(name) ?? throw new InvalidOperationException($"No '{name}' in the HUD.")).ToArray();

        // At rest, before it slides away, it clears them outright.
        foreach (var part in kept) Assert.False(Overlap(help.GameObject, part), $"The help at rest overlaps {part.Name}.");

        // Sliding up by its own height, it may pass them only beneath them.
        var frames = 0;
        while (!help.IsDestroyed && frames++ < 60 * 12)
        {
            w.Frames(1);
            if (help.IsDestroyed) break;
            foreach (var part in kept)
                if (Overlap(help.GameObject, part))
                    Assert.True(SortOrder(help.GameObject) < SortOrder(part), $"The help slides over {part.Name} at frame {frames}.");
        }
        Assert.True(help.IsDestroyed);
    }

    private static bool Overlap(GameObject a, GameObject b)
    {
        var r = a.GetComponent<UiRect>()!.Rect;
        var s = b.GetComponent<UiRect>()!.Rect;
        return r.X < s.XMax && s.X < r.XMax && r.Y < s.YMax && s.Y < r.YMax;
    }

    // The canvas a widget is drawn on is its nearest one up the tree.
    private static int SortOrder(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { Enabled: true } canvas) return canvas.SortOrder;
        throw new InvalidOperationException($"{go.Name} is on no canvas.");
    }
}
