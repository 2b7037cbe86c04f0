/*
 * Checks that a health bar follows the right units and that the enemy bar hides after a death.
 * Changes reach it through HealthSystem's broadcasts: the tests call SubstractHealth on a unit and
 * then read the slider and the name, with no direct call to the bar.
 */
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Enemies;

namespace Fistfall.Game.Tests.Enemies;

public sealed class HealthBarTests : IDisposable
{
    private readonly FightRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The slider has a child object of its own, so the bar can switch it off and still be active
    /// to show it again.
    /// </summary>
    private (HealthBar Bar, UiSlider Slider, UiText Name) Bar(bool isPlayer)
    {
        var slider = new UiSlider();
        var name = new UiText();
        var sliderObject = new GameObject("slider");
        sliderObject.AddComponent(slider);
        var bar = new HealthBar { HpSlider = slider, nameField = name, isPlayer = isPlayer };
        var root = new GameObject("bar");
        root.AddComponent(bar);
        root.AddComponent(name);
        sliderObject.Transform.SetParent(root.Transform);
        rig.World.Spawn(root);
        return (bar, slider, name);
    }

    [Fact]
    public void The_enemy_bar_hides_two_seconds_after_a_death_even_when_another_enemy_moved_it_meanwhile()
    {
        var (_, slider, name) = Bar(isPlayer: false);
        rig.Player(-50f);
        var a = rig.Enemy(2f, hp: 4, name: "Rocco");
        var b = rig.Enemy(4f, hp: 10, name: "Vince");
        rig.Settle(2);
        Assert.True(slider.GameObject.ActiveSelf); // enemies announce their starting health

        a.GetComponent<HealthSystem>()!.SubstractHealth(10);
        rig.T.Host.RunSeconds(1f);
        // One second after the death, with 5 of 10 health left. The hiding still counts from the
        // death: at 2.1 s the bar must be gone, although this update is just 1.1 s old.
        b.GetComponent<HealthSystem>()!.SubstractHealth(5);
        Assert.Equal(("Vince", 0.5f), (name.Text, slider.Value));
        rig.T.Host.RunSeconds(1.1f);
        Assert.False(slider.GameObject.ActiveSelf);
        Assert.Equal("", name.Text);
    }

    [Fact]
    public void The_player_bar_follows_only_the_player()
    {
        var (_, slider, _) = Bar(isPlayer: true);
        var player = rig.Player(-50f);
        var e = rig.Enemy(2f, hp: 4);
        rig.Settle(2);
        e.GetComponent<HealthSystem>()!.SubstractHealth(2);
        // The enemy is at half health, so a bar that listened to it would show 0.5 here.
        Assert.Equal(1f, slider.Value);
        player.GetComponent<HealthSystem>()!.SubstractHealth(5);
        // The fighter has 15 of 20 left.
        Assert.Equal(0.75f, slider.Value);
        Assert.True(slider.GameObject.ActiveSelf);
    }
}
