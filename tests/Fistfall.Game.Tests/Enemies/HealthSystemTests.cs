/*
 * Checks the arithmetic of health and the order of what it announces. The static health event and
 * the Death message both write to one journal, so a single list comparison proves content and
 * order together. Each test makes a unit, changes its health and reads the journal; the
 * constructor subscribes and Dispose unsubscribes, since the event outlives the test.
 */
using Fistfall.Engine;
using Fistfall.Game.Enemies;

namespace Fistfall.Game.Tests.Enemies;

public sealed class HealthSystemTests : IDisposable
{
    private readonly GameWorld t = new();
    private readonly List<string> journal = new();

    public HealthSystemTests() => HealthSystem.onHealthChange += OnHealth;

    public void Dispose()
    {
        HealthSystem.onHealthChange -= OnHealth;
        t.Dispose();
    }

    private void OnHealth(float percentage, GameObject unit) => journal.Add($"health {percentage:0.00} {unit.Name}");

    /// <summary>
    /// Death is found by its name as a message, so renaming the method would silently cut it off
    /// from the journal.
    /// </summary>
    private sealed class DeathReceiver : Component
    {
        public List<string>? Journal;
        public void Death() => Journal!.Add("Death");
    }

    /// <summary>
    /// Does not run a frame. The starting broadcast is therefore still to come, and the journal
    /// holds just what the test's own call causes.
    /// </summary>
    private HealthSystem Unit(int max, int current, bool invulnerable = false)
    {
        var h = new HealthSystem { MaxHp = max, CurrentHp = current, invulnerable = invulnerable };
        t.Spawn("unit", h, new DeathReceiver { Journal = journal });
        return h;
    }

    [Fact]
    public void The_starting_health_is_broadcast_before_the_first_frame()
    {
        Unit(20, 15);
        Assert.Empty(journal);
        t.Frame();
        Assert.Equal(["health 0.75 unit"], journal);
    }

    /// <summary>
    /// Damage is subtracted and the result held between 0 and the maximum: 10 less -5 is 15, while
    /// 18 less -5 is 23 and becomes 20. Death comes before the broadcast when the result is 0.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 25, 0, new[] { "Death", "health 0.00 unit" })]
    [InlineData(20, 0, 1, 0, new[] { "Death", "health 0.00 unit" })] // dead units die again
    [InlineData(20, 10, -5, 15, new[] { "health 0.75 unit" })] // negative damage heals
    [InlineData(20, 18, -5, 20, new[] { "health 1.00 unit" })]
    [InlineData(20, 10, 3, 7, new[] { "health 0.35 unit" })]
    public void SubstractHealth_clamps_sends_death_at_zero_then_broadcasts(int max, int current, int damage, int expectedHp, string[] expected)
    {
        var h = Unit(max, current);
        h.SubstractHealth(damage);
        Assert.Equal(expectedHp, h.CurrentHp);
        Assert.Equal(expected, journal);
        Assert.Equal(expectedHp == 0, h.isDead());
    }

    /// <summary>
    /// The broadcast repeats the unchanged 12 of 20.
    /// </summary>
    [Fact]
    public void An_invulnerable_unit_keeps_its_health_and_still_broadcasts()
    {
        var h = Unit(20, 12, invulnerable: true);
        h.SubstractHealth(5);
        Assert.Equal(12, h.CurrentHp);
        Assert.Equal(["health 0.60 unit"], journal);
    }

    [Theory]
    [InlineData(5, 100, 20)]
    [InlineData(5, -30, 0)]
    public void AddHealth_clamps_and_never_sends_death(int current, int amount, int expectedHp)
    {
        // Invulnerable on purpose: that flag does not hold back AddHealth. Adding -30 to 5 ends at
        // 0 with one broadcast and no Death, unlike the same loss through SubstractHealth.
        var h = Unit(20, current, invulnerable: true);
        h.AddHealth(amount);
        Assert.Equal(expectedHp, h.CurrentHp);
        Assert.DoesNotContain("Death", journal);
        Assert.Single(journal);
    }
}
