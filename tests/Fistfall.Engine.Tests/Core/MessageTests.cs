/*
 * Tests SendMessage, which calls a method by name on the components of an object. A missing method
 * is passed over in silence unless the caller requires a receiver, and then it is logged.
 */
namespace Fistfall.Engine.Tests.Core;

public class MessageTests
{
    private sealed class Deaths : Component
    {
        public int Calls;
        public float Last;
        /// <summary>
        /// Found by its name as text, so renaming it breaks the tests without a compiler error.
        /// </summary>
        public void Death() => Calls++;
        public void Damage(float amount) => Last = amount;
    }

    private sealed class Bystander : Component { }

    [Fact]
    public void A_message_reaches_every_component_that_has_it_and_skips_the_rest()
    {
        using var t = new TestWorld();
        var a = new Deaths();
        var b = new Deaths();
        // The bystander sits between the two receivers to show that a component without the method
        // does not end the delivery.
        var go = t.Spawn("unit", a, new Bystander(), b);
        go.SendMessage("Death");
        go.SendMessage("Damage", 2.5f);
        Assert.Equal((1, 1), (a.Calls, b.Calls));
        Assert.Equal(2.5f, b.Last);
        Assert.Empty(t.Log.Lines);
    }

    [Fact]
    public void An_argument_of_another_number_type_is_converted()
    {
        using var t = new TestWorld();
        var d = new Deaths();
        // Passes the int 3 to a float parameter; it must arrive as 3f.
        t.Spawn("unit", d).SendMessage("Damage", 3);
        Assert.Equal(3f, d.Last);
    }

    [Fact]
    public void Without_receivers_nothing_happens_unless_a_receiver_is_required()
    {
        using var t = new TestWorld();
        var go = t.Spawn("lonely", new Bystander());
        go.SendMessage("Death");
        Assert.Empty(t.Log.Lines);
        go.SendMessage("Death", requireReceiver: true);
        Assert.Contains(t.Log.Lines, l => l.Contains("Death") && l.Contains("lonely"));
    }
}
