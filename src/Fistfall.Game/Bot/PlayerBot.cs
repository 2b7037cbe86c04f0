using Fistfall.Engine;
using Fistfall.Engine.Input;

namespace Fistfall.Game.Bot;

/// <summary>
/// A player that never tires, as an input source: every frame it reads the world as a player sees it and
/// answers with keys and pointer clicks only, exactly what a replay file holds, so a recording of its run
/// replays without it. Its choices roll on dice of its own, seeded from the run's seed, so the fight's own
/// rolls are the same with it or without it.
/// </summary>
public sealed class PlayerBot : IInputSource
{
    /// <summary>The stream the bot's dice are derived on from the run's seed.</summary>
    public const int DiceStream = 0xB07;

    private readonly World world;
    private readonly BotPad pad = new();

    public PlayerBot(World world, int seed)
    {
        this.world = world;
        Dice = new RandomSource(seed).Derive(DiceStream);
        Fight = new FightBrain(Dice);
        Screens = new ScreenBrain(Dice);
    }

    /// <summary>The level the bot picks in level selection; null picks the highest one open.</summary>
    public int? Level
    {
        get => Screens.Level;
        set => Screens.Level = value;
    }

    /// <summary>The bot's own dice.</summary>
    public RandomSource Dice { get; }

    /// <summary>What the bot sees of the fight.</summary>
    public FightView View { get; } = new();
    /// <summary>What the bot does in a fight.</summary>
    public FightBrain Fight { get; }
    /// <summary>What the bot sees of the menus and panels.</summary>
    public ScreenView Screen { get; } = new();
    /// <summary>What the bot presses on the menus and panels.</summary>
    public ScreenBrain Screens { get; }

    public void Read(RawInput frame)
    {
        Screen.Read(world);
        View.Read(world);
        // A screen to get through comes first; the fight keys rest meanwhile.
        var pressed = Screens.Presses;
        if (Screens.Decide(Screen, pad, world.Time.FrameCount)) pad.ReleaseAll();
        else Fight.Decide(View, pad);
        if (Screens.Presses != pressed) world.Log.Write($"The bot presses \"{Screens.LastPressed}\" in {Screen.Scene} {(Screens.LastPressedByKeys ? "with the keys" : "with the pointer")}");
        pad.Write(frame);
    }
}
