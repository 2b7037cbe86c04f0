/*
 * Runs the title screen's demonstration from quiet menu to level and back. AttractMode is the
 * world's input source and wraps Person, the scripted player; after thirty seconds without a press
 * it starts the street through the callback given to it. Title builds the menu scene, and Pays
 * changes the store during the level so that there is something to undo. Tests step the host and
 * compare the scene, the Demonstrating flag, the cash and the level number.
 */
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Game.Bot;
using Fistfall.Game.Menus;
using Fistfall.Game.Menus.Navigation;

namespace Fistfall.Game.Tests.Bot;

/// <summary>The title screen's demonstration: it starts after the quiet, leaves the player's store as it was, and gives way to any press.</summary>
public sealed class AttractModeTests : IDisposable
{
    private const string Street = "street";
    private readonly string dir = Directory.CreateTempSubdirectory("fistfall-attract-").FullName;
    private readonly KeyValueStore store;
    private readonly World world;
    private readonly FixedStepHost host;
    private readonly Person person = new();
    private readonly AttractMode attract;
    /// <summary>
    /// Refilled whenever the title scene is built, so it holds the objects of the latest load.
    /// </summary>
    private readonly Dictionary<string, GameObject> screens = new();

    public AttractModeTests()
    {
        store = KeyValueStore.Open(Path.Combine(dir, KeyValueStore.FileName), new Log(toStandardError: false));
        store.SetInt("totalCash", 100);
        world = new World(new WorldOptions { Seed = 4, Log = new Log(toStandardError: false), Store = store });
        world.Scenes.Register(AttractMode.MenuScene, -1, Title);
        // A level that pays as it is played, the way a cleared one does.
        world.Scenes.Register(Street, -1, s => s.Create("Level").AddComponent(new Pays()));
        // The callback sets the level number to 7, so a demonstration disturbs the static value as
        // well as the store.
        attract = new AttractMode(world, person, seed: 4, n => { GuiManagers.lvlNumber = 7; world.Scenes.Load(Street); });
        world.Input.Source = attract;
        world.Scenes.LoadNow(AttractMode.MenuScene);
        host = new FixedStepHost(world);
        // Set last, so 2 is what the demonstration finds and has to put back over its own 7.
        GuiManagers.lvlNumber = 2;
    }

    /// <summary>The title scene: the menu's four panels, the main one showing, and a screen that may open over it.</summary>
    private void Title(Scene scene)
    {
        var gm = scene.Create("Title").AddComponent(new GuiManagers());
        // The position in this array is the panel's index in Guipanels, so "Main menu" must stand
        // at GuiManagers.MainPanel.
        string[] names = ["Main menu", "Level selection", "Exit confirmation", "Loading"];
        for (var i = 0; i < names.Length; i++)
        {
            var panel = scene.Create(names[i]);
            panel.AddComponent(new ScreenFocus());
            panel.SetActive(i == GuiManagers.MainPanel);
            gm.Guipanels[i] = panel;
            screens[names[i]] = panel;
        }
        // Left out of Guipanels, so the state of the menu's own panels does not reveal that it is
        // open.
        var over = scene.Create("Over the menu");
        over.AddComponent(new ScreenFocus());
        over.SetActive(false);
        screens[over.Name] = over;
    }

    public void Dispose()
    {
        // The store is closed before its folder is deleted, since an open file can block the
        // deletion.
        world.Dispose();
        store.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Thirty_quiet_seconds_on_the_menu_start_a_demonstration_and_a_press_brings_the_menu_back_as_it_was()
    {
        host.RunSeconds(29.5f);
        Assert.Equal((AttractMode.MenuScene, false), (world.Scenes.CurrentName, attract.Demonstrating));
        // The file as it was before the demonstration, compared with the file at the end.
        var saved = File.ReadAllText(store.FilePath!);

        host.RunSeconds(1f);
        host.RunSeconds(5f);
        Assert.Equal((Street, true), (world.Scenes.CurrentName, attract.Demonstrating));
        Assert.NotNull(world.Find(DemoBanner.ObjectName));
        // The level's pay does reach the live store, so the 100 seen later comes from putting the
        // old value back.
        Assert.True(store.GetInt("totalCash") > 100);

        // The key stays down from here on. The first step hides the press from the game, the
        // second shows the menu again, and three seconds later the same hold is still hidden, so
        // it cannot also press a menu button.
        person.Held = Key.Return;
        host.Step();
        Assert.False(world.Input.GetKeyDown(Key.Return));
        host.Step();
        Assert.Equal((AttractMode.MenuScene, false), (world.Scenes.CurrentName, attract.Demonstrating));
        Assert.Null(world.Find(DemoBanner.ObjectName));
        host.RunSeconds(3f);
        Assert.False(world.Input.GetKey(Key.Return));
        Assert.Equal((100, 2), (store.GetInt("totalCash"), GuiManagers.lvlNumber));
        // Forces out anything still waiting to be written before the files are compared.
        store.Flush();
        Assert.Equal(saved, File.ReadAllText(store.FilePath!));
    }

    [Theory]
    [InlineData(Key.Space, false)]
    [InlineData(Key.None, true)]
    public void A_press_on_the_menu_starts_the_quiet_again(Key key, bool clickInstead)
    {
        host.RunSeconds(20f);
        if (clickInstead) person.Clicking = true;
        else person.Held = key;
        host.Step();
        person.Held = Key.None;
        person.Clicking = false;
        // By now 45 s have passed in all but only 25 since the press, so a count that had not
        // restarted would have begun a demonstration. Six more make 31.
        host.RunSeconds(25f);
        Assert.False(attract.Demonstrating);
        host.RunSeconds(6f);
        Assert.True(attract.Demonstrating);
    }

    [Theory]
    [InlineData("Level selection")]
    [InlineData("Exit confirmation")]
    [InlineData("Over the menu")] // the board of best scores, or any screen opened over the main panel
    public void Quiet_anywhere_but_the_main_panel_starts_no_demonstration(string screen)
    {
        var gm = world.FindFirst<GuiManagers>()!;
        // The two panels take the main one's place, while the extra screen opens with the main
        // panel still active beneath it.
        if (screen != "Over the menu") gm.Panel(GuiManagers.MainPanel)!.SetActive(false);
        screens[screen].SetActive(true);
        host.RunSeconds(45f);
        Assert.Equal((AttractMode.MenuScene, false), (world.Scenes.CurrentName, attract.Demonstrating));

        // Back on the main panel the quiet counts from then on.
        screens[screen].SetActive(false);
        gm.Panel(GuiManagers.MainPanel)!.SetActive(true);
        // Quiet time gathered during the 45 s on the other screen must not count, or the
        // demonstration would start at once.
        host.RunSeconds(25f);
        Assert.False(attract.Demonstrating);
        host.RunSeconds(6f);
        Assert.True(attract.Demonstrating);
    }

    [Fact]
    public void A_demonstration_whose_level_ends_gives_the_title_screen_back_by_itself()
    {
        host.RunSeconds(31f);
        Assert.True(attract.Demonstrating);
        // The level leaves for the menu with no press from the player, and the cash must still
        // return to 100.
        world.Scenes.Load(AttractMode.MenuScene);
        host.Run(3);
        Assert.Equal((AttractMode.MenuScene, false), (world.Scenes.CurrentName, attract.Demonstrating));
        Assert.Equal(100, store.GetInt("totalCash"));
    }

    private sealed class Person : IInputSource
    {
        public Key Held;
        public bool Clicking;

        public void Read(RawInput frame)
        {
            // The empty reading comes first because the held key and pointer are laid over it. The
            // pointer is present and still in every frame, so only Held counts as a press.
            NullInputSource.Instance.Read(frame);
            if (Held != Key.None) frame.Keys[(int)Held] = true;
            frame.Pointers[0] = new PointerSample { Present = true, Held = Clicking, Position = new(640f, 360f) };
        }
    }

    private sealed class Pays : Component
    {
        /// <summary>
        /// Adds 1 in each frame, so even a short demonstration leaves the cash above 100.
        /// </summary>
        protected override void OnFrame() => World.Store.SetInt("totalCash", World.Store.GetInt("totalCash") + 1);
    }
}
