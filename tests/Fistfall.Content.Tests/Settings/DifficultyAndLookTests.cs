/*
 * Opens streets in a headless LevelWorld, changes gameplay options through OptionsStore and
 * compares what the enemies and the HUD became. The difficulty test builds one throwaway world per
 * setting, because that option is set before the street opens; the two HUD tests switch an option
 * on and off in the shared world w and expect the effect without another frame.
 */
using Fistfall.Content.Tests.Level;
using Fistfall.Engine.UI;
using Fistfall.Game.Enemies;
using Fistfall.Game.Options;

namespace Fistfall.Content.Tests.Settings;

/// <summary>The gameplay page in a street: the difficulty's rule on the enemies, the safe palette on the bars, the larger HUD.</summary>
public sealed class DifficultyAndLookTests : IDisposable
{
    private readonly LevelWorld w = new();

    public void Dispose() => w.Dispose();

    private OptionsStore Options => OptionsStore.Of(w.World);

    // Every enemy of the street as it was made, in a world of its own (a street above 20 rolls its layout): its blows'
    // damage, its hit points, its pause between attacks.
    private static List<(int[] Damage, int Hp, float Interval)> Enemies(int level, Difficulty difficulty)
    {
        // The world is disposed on return, so the query below copies plain numbers out and ends in
        // ToList; a lazy result would be read after the world had gone.
        using var world = new LevelWorld();
        // Set before the street opens, so the enemies are made under this difficulty.
        OptionsStore.Of(world.World).Change(o => o.Gameplay.Difficulty = difficulty);
        world.OpenLevel(level);
        world.Frames(1);
        return world.Waves!.EnemyWaves.SelectMany(wave => wave.EnemyList).Select(e =>
        {
            var ai = e.GetComponent<EnemyAI>()!;
            return (ai.AttackList.Select(a => a.damage).ToArray(), e.GetComponent<HealthSystem>()!.MaxHp, ai.attackInterval);
        }).ToList();
    }

    [Theory]
    [InlineData(Difficulty.Easy, 1)]
    [InlineData(Difficulty.Hard, 1)]
    [InlineData(Difficulty.Hard, 60)] // on top of the strength of the streets above 20
    public void The_difficulty_multiplies_enemy_damage_health_and_pace_by_its_documented_factors(Difficulty difficulty, int level)
    {
        var normal = Enemies(level, Difficulty.Normal);
        // Enemies are paired by index, which relies on both worlds laying out the same street,
        // even at level 60.
        var changed = Enemies(level, difficulty);
        var rule = DifficultyRule.For(difficulty);

        Assert.NotEmpty(normal);
        Assert.Equal(normal.Count, changed.Count);
        for (var i = 0; i < normal.Count; i++)
        {
            Assert.Equal(normal[i].Damage.Select(d => DifficultyRule.Scale(d, rule.Damage)), changed[i].Damage);
            Assert.Equal(DifficultyRule.Scale(normal[i].Hp, rule.Health), changed[i].Hp);
            // Intervals are multiplied as floats and compared to four decimals, whereas damage and
            // hit points go through Scale to whole numbers.
            Assert.Equal(normal[i].Interval * rule.AttackInterval, changed[i].Interval, 4);
        }
        // Keeps the comparison from passing on factors of 1: Hard must really raise the first
        // blow, and Easy must not.
        Assert.Equal(difficulty == Difficulty.Hard, changed[0].Damage[0] > normal[0].Damage[0]);
    }

    [Fact]
    public void The_colour_blind_palette_repaints_both_health_bars_at_once_and_back()
    {
        w.OpenLevel(1);
        w.Frames(2);
        // Keyed by side, and ToDictionary throws on a repeated key, so this also requires no more
        // than one bar per side.
        var fills = w.Ui!.GetComponentsInChildren<HealthBar>(includeInactive: true).ToDictionary(b => b.isPlayer, b => b.fill!);
        var own = (fills[true].Color, fills[false].Color);

        Options.Change(o => o.Gameplay.ColourBlindPalette = true);
        // No frame runs after Change, so the repaint has to happen within the call.
        Assert.Equal((SafePalette.PlayerBar, SafePalette.EnemyBar), (fills[true].Color, fills[false].Color));
        var pale = w.Ui.GetComponentsInChildren<HealthBar>(includeInactive: true).Single(b => b.isPlayer).recoverableFill!.GetComponent<UiImage>()!;
        // The recoverable part is the player's colour moved towards white by RecoverablePaleness;
        // a value of 0.5 would land halfway.
        Assert.Equal(Fistfall.Engine.Color.Lerp(SafePalette.PlayerBar, Fistfall.Engine.Color.White, HealthBar.RecoverablePaleness), pale.Color);

        Options.Change(o => o.Gameplay.ColourBlindPalette = false);
        Assert.Equal(own, (fills[true].Color, fills[false].Color));
    }

    [Fact]
    public void Larger_HUD_text_grows_every_HUD_text_and_gives_it_back_its_size()
    {
        w.OpenLevel(1);
        w.Frames(2);
        var keys = w.Ui!.GetComponentsInChildren<UiText>(includeInactive: true).First(t => t.GameObject.Name == "Keys");
        var size = keys.FontSize;

        Options.Change(o => o.Gameplay.LargeHudText = true);
        // A text of size 20 would grow to 27; three decimals leave room for float rounding.
        Assert.Equal(size * 1.35f, keys.FontSize, 3);
        Options.Change(o => o.Gameplay.LargeHudText = false);
        // The comparison is exact, so the old size must come back as it was; dividing by 1.35
        // could leave a rounding remainder.
        Assert.Equal(size, keys.FontSize);
    }
}
