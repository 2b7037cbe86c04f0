/*
 * Checks when trigger enters are reported, to whom and in what order. Setup sends a ball without
 * gravity towards a trigger box, and both write into one Journal through TriggerLog, so the tests
 * can compare the order across the two sides. Positions follow from speed and frame count: at 5
 * m/s and 0.02 s a frame, the ball moves 0.1 m per frame.
 */
using System.Numerics;
using Fistfall.Engine.Physics;

namespace Fistfall.Engine.Tests.Physics;

public class TriggerTests
{
    // A trigger box at the origin and a weightless ball that starts 3 m to its left.
    private sealed class Setup : IDisposable
    {
        public readonly TestWorld T = new(frameTime: 0.02f);
        public readonly List<string> Journal = new();
        public readonly GameObject Zone;
        public readonly GameObject Ball;
        public readonly Rigidbody Body;

        public Setup()
        {
            Zone = T.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
            // The same list goes to both logs; separate lists would lose the order between zone
            // and ball.
            Zone.AddComponent(new TriggerLog { Entries = Journal });
            Ball = new GameObject("ball");
            Ball.Transform.Position = new Vector3(-3f, 0f, 0f);
            Body = Ball.AddComponent(new Rigidbody { UseGravity = false });
            Ball.AddComponent(new SphereCollider { Radius = 0.25f });
            Ball.AddComponent(new TriggerLog { Entries = Journal });
            T.World.Spawn(Ball);
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void Entering_reports_once_to_both_sides_staying_reports_nothing_and_coming_back_reports_again()
    {
        using var s = new Setup();
        s.Body.Velocity = new Vector3(5f, 0f, 0f);
        s.T.Frames(20); // 2 m: the ball's front is at -0.75, inside the box's face at -1
        Assert.Equal(["zone<-ball", "ball<-zone"], s.Journal);

        s.Body.Velocity = Vector3.Zero;
        s.T.Frames(30);
        Assert.Equal(2, s.Journal.Count);

        s.Body.Velocity = new Vector3(-5f, 0f, 0f);
        // Forty frames back take the ball from -1 to -5, wholly outside the box, and forty forward
        // return it to -1, so exactly one more enter is due on each side.
        s.T.Frames(40);
        s.Body.Velocity = new Vector3(5f, 0f, 0f);
        s.T.Frames(40);
        Assert.Equal(["zone<-ball", "ball<-zone", "zone<-ball", "ball<-zone"], s.Journal);
    }

    [Fact]
    public void A_trigger_never_pushes_what_passes_through_it()
    {
        using var s = new Setup();
        s.Body.Velocity = new Vector3(5f, 0f, 0f);
        s.T.Frames(60);
        Assert.Equal(new Vector3(5f, 0f, 0f), s.Body.Velocity);
        // Sixty frames cover 6 m, from -3 to 3, right through the box and out of its far side.
        Assert.InRange(s.Ball.Transform.Position.X, 2.9f, 3.1f);
        Assert.InRange(s.Ball.Transform.Position.Y, -1e-3f, 1e-3f);
    }

    [Fact]
    public void Switching_a_collider_off_and_on_inside_a_trigger_enters_again()
    {
        using var s = new Setup();
        s.Ball.Transform.Position = Vector3.Zero;
        s.T.Frame();
        Assert.Equal(2, s.Journal.Count);
        s.Ball.GetComponent<SphereCollider>()!.Enabled = false;
        // This frame lets a step see the pair apart; the enter after switching on then counts as
        // new.
        s.T.Frame();
        s.Ball.GetComponent<SphereCollider>()!.Enabled = true;
        s.T.Frame();
        Assert.Equal(4, s.Journal.Count);
    }

    [Fact]
    public void A_trigger_lying_in_static_scenery_reports_nothing_only_what_moves_in()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        t.Floor(top: 0f);
        // The box spans y -1.5 to 0.5 and so overlaps the floor, whose top is at 0. Neither has a
        // Rigidbody, and such a pair must stay silent.
        t.Box("killbox", new Vector3(0f, -0.5f, 0f), new Vector3(4f, 2f, 4f), trigger: true).AddComponent(new TriggerLog { Entries = journal });
        t.Frames(10);
        Assert.Empty(journal);
        t.Unit(new Vector3(0f, 0f, 0f), name: "hero");
        t.Frame();
        // There is one entry because only the killbox carries a log.
        Assert.Equal(["killbox<-hero"], journal);
    }

    [Fact]
    public void A_collider_on_a_limb_reports_to_the_limb_and_to_the_body_it_moves_with()
    {
        using var s = new Setup();
        var limb = s.Ball.CreateChild("fist", new Vector3(1f, 0f, 0f));
        limb.AddComponent(new BoxCollider { Size = Vector3.One * 0.2f });
        limb.AddComponent(new TriggerLog { Entries = s.Journal });
        Assert.Same(s.Body, limb.GetComponent<BoxCollider>()!.AttachedRigidbody);
        s.Body.Velocity = new Vector3(5f, 0f, 0f);
        s.T.Frames(10); // the fist, 1 m ahead of the ball, reaches the box first
        // The fist's front has moved from -1.9 to -0.9, past the face at -1, while the ball's
        // front is still at -1.75. The ball's entry therefore comes from the fist's contact,
        // passed on to the object that holds the Rigidbody.
        Assert.Equal(["zone<-fist", "fist<-zone", "ball<-zone"], s.Journal);
    }
}
