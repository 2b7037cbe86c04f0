using Fistfall.Content.Tests.Settings;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Game.Enemies;

namespace Fistfall.Content.Tests.Level;

/// <summary>A recorded fight with its blows' hit-stops: the same every time it is played, and nobody moves while the fight holds.</summary>
public sealed class HitStopReplayTests
{
    private sealed record Run(List<string> Lines, int HeldFrames, int Holds);

    private static Run Play()
    {
        using var w = new LevelWorld();
        w.World.Input.Source = ScriptedInputSource.Parse(FrameCapReplayTests.Fight());
        w.OpenLevel(1);
        var clock = w.World.Time;
        var units = new List<GameObject>();
        var lines = new List<string>();
        int heldFrames = 0, holds = 0;
        for (var f = 0; f < 780; f++)
        {
            units.Clear();
            if (w.Player is { } p) units.Add(p);
            foreach (var wave in w.Waves?.EnemyWaves ?? [])
                foreach (var e in wave.EnemyList)
                    if (e.Exists() && e.ActiveInHierarchy) units.Add(e);
            var before = units.Select(u => u.Transform.Position).ToList();
            var heldBefore = clock.HeldSteps;

            w.Frames(1);

            if (heldBefore == 0 && clock.HeldSteps > 0) holds++;
            if (heldBefore > 0 && clock.HeldSteps > 0)
            {
                // A frame wholly inside a hold: attackers, victims and everyone else stand exactly where they stood.
                heldFrames++;
                for (var i = 0; i < units.Count; i++)
                    Assert.True(before[i] == units[i].Transform.Position, $"{units[i].Name} moved at frame {f} during a hit-stop");
            }
            lines.Add($"{f} {clock.HeldSteps} {clock.GameTime:F4} " + string.Join(" ", units.Select(u => $"{u.Name}{u.Transform.Position}{u.GetComponent<HealthSystem>()?.CurrentHp}")));
        }
        // Every blow's sounds, the thump under the heavy ones too, are in the level's sound player.
        Assert.False(w.World.Log.Contains("no sfx found"), string.Join("\n", w.World.Log.Lines.Where(l => l.Contains("no sfx found")).Distinct()));
        return new Run(lines, heldFrames, holds);
    }

    [Fact]
    public void The_same_replay_played_twice_holds_on_the_same_frames_and_ends_the_same()
    {
        var first = Play();
        var second = Play();
        Assert.True(first.Holds >= 3, $"only {first.Holds} blows landed");
        Assert.True(first.HeldFrames >= first.Holds * 2);
        Assert.Equal(first.Lines, second.Lines);
    }
}
