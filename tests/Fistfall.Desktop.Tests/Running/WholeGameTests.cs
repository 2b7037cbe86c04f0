using Fistfall.Desktop.CommandLine;
using Fistfall.Desktop.Running;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus;
using Fistfall.Game.Progression;

namespace Fistfall.Desktop.Tests.Running;

/// <summary>The whole game, played by the bot from launch, headless at the fixed frame: seconds of wall time, not minutes.</summary>
public sealed class WholeGameTests : IDisposable
{
    /// <summary>
    /// A new directory for the run, so no earlier progress can open level 2; the save is read back
    /// from here.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("fistfall-whole-game-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_bot_plays_from_launch_through_level_one_to_a_level_selection_with_level_two_open()
    {
        var session = GameSession.Start(new LaunchOptions { Headless = true, Autoplay = true, Seed = 1, DataDir = dir })!;
        var scenes = new List<string>();
        bool levelTwoOpen = false, levelThreeOpen = true;
        try
        {
            var world = session.World;
            world.Input.Source = session.InputFrom(new NullInputSource());
            var host = new FixedStepHost(world);
            // Five minutes of game time at most; the bot needs about two.
            for (var frame = 0; frame < 60 * 300 && !(scenes.Contains(MenuScenes.Level) && levelTwoOpen); frame++)
            {
                host.Step();
                if (scenes.Count == 0 || scenes[^1] != world.Scenes.CurrentName) scenes.Add(world.Scenes.CurrentName);
                if (world.Scenes.CurrentName == MenuScenes.MainMenu && scenes.Contains(MenuScenes.Level))
                {
                    levelTwoOpen = Open(world, "Level 2");
                    levelThreeOpen = Open(world, "Level 3");
                }
            }
        }
        finally
        {
            // The program's end: the progress is saved as the game closes.
            session.Dispose();
        }

        Assert.Equal([MenuScenes.MainMenu, MenuScenes.CharacterSelection, MenuScenes.MainMenu, MenuScenes.Level, MenuScenes.MainMenu],
            scenes.SkipWhile(s => s != MenuScenes.MainMenu));
        Assert.True(scenes.IndexOf(MenuScenes.MainMenu) > 0, "the splash comes before the main menu: " + string.Join(", ", scenes));
        Assert.True(levelTwoOpen, "level 2 is open in the level selection");
        Assert.False(levelThreeOpen, "level 3 is still locked");
        using var saved = KeyValueStore.Open(Path.Combine(dir, KeyValueStore.FileName), new Log(toStandardError: false));
        Assert.Equal((1, 100), (saved.GetInt(ProgressKeys.LevelProgress(1)!), saved.GetInt(ProgressKeys.TotalCash)));
        // The score is what the bot's blows scored, each a multiple of ten by its place in its chain.
        var score = saved.GetInt(ProgressKeys.CompletedScore);
        Assert.True(score > 0 && score % 10 == 0, $"score {score}");
    }

    private static bool Open(World world, string button)
    {
        // The first button with the name decides; a button that is not there counts as closed, so
        // the menu can be polled before its buttons exist.
        foreach (var b in world.FindAll<UiButton>())
            if (b.Name == button) return b.Interactable;
        return false;
    }
}
