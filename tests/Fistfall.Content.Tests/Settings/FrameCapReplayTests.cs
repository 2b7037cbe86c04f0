using System.Text;
using Fistfall.Content.Tests.Level;
using Fistfall.Engine.Input;
using Fistfall.Game.Enemies;
using Fistfall.Game.Options;

namespace Fistfall.Content.Tests.Settings;

/// <summary>The frame cap paces the window only: a recorded fight replays to the same positions and health under any cap.</summary>
public sealed class FrameCapReplayTests
{
    // Walk into the first wave and trade blows for twelve seconds: punches, kicks, a jump, a guard.
    internal static string Fight()
    {
        var lines = new List<(int Frame, string Line)> { (40, "key Right down"), (160, "key Right up"), (400, "key Space down"), (404, "key Space up"), (500, "key C down"), (530, "key C up") };
        for (var f = 170; f < 760; f += 24)
        {
            var key = f / 24 % 3 == 1 ? "X" : "Z";
            lines.Add((f, $"key {key} down"));
            lines.Add((f + 3, $"key {key} up"));
        }
        var script = new StringBuilder();
        foreach (var (frame, line) in lines.OrderBy(l => l.Frame)) script.Append($"{frame} {line}\n");
        return script.ToString();
    }

    private static List<string> Play(int frameCap)
    {
        using var w = new LevelWorld();
        OptionsStore.Of(w.World).Change(o => o.Display.FrameCap = frameCap);
        w.World.Input.Source = ScriptedInputSource.Parse(Fight());
        w.OpenLevel(1);
        w.Frames(780);
        var state = new List<string> { $"player {w.Player!.Transform.Position} {w.Player.GetComponent<HealthSystem>()!.CurrentHp}" };
        foreach (var enemy in w.Waves!.EnemyWaves.SelectMany(wave => wave.EnemyList))
            state.Add($"{enemy.Name} {enemy.Transform.Position} {enemy.GetComponent<HealthSystem>()!.CurrentHp} {enemy.ActiveSelf}");
        return state;
    }

    [Fact]
    public void The_same_replay_at_30_and_144_frames_a_second_ends_with_the_same_positions_and_health()
    {
        var at30 = Play(30);
        var at144 = Play(144);
        Assert.Equal(at30, at144);
        // The fight did happen: somebody was hurt.
        Assert.Contains(at30, line => !line.EndsWith(" False") && line.Split(' ')[^2] is var hp && hp != "20");
    }
}
