/*
 * Gives the animation tests a one-armed model in a test world, components that record what the
 * animator tells them, and short clips to play. A test builds a machine from the clips, adds
 * states and transitions, and hands it to the model, which spawns at once. It then runs frames and
 * reads the arm's pitch or the recorded lists.
 */
using System.Numerics;
using Fistfall.Engine.Animation;

namespace Fistfall.Engine.Tests.Animation;

/// <summary>Takes the messages clips send to a model, in order.</summary>
public sealed class MessageLog : Component
{
    /// <summary>
    /// Filled by the methods below, which clip events reach by name: an event "Shake" with 0.3 is
    /// recorded as "Shake:0.3", while "Mark" records its argument alone.
    /// </summary>
    public readonly List<string> Heard = new();

    public void Hit() => Heard.Add("Hit");
    public void Step(string foot) => Heard.Add("Step:" + foot);
    public void Shake(float amount) => Heard.Add($"Shake:{amount}");
    public void Ready() => Heard.Add("Ready");
    public void Mark(string name) => Heard.Add(name);
}

/// <summary>Counts how a state was left.</summary>
public sealed class LeaveCounter : StateBehaviour
{
    public readonly List<StateChange> Left = new();
    public readonly List<StateChange> Entered = new();
    public override void OnStateExit(Animator animator, in StateChange change) => Left.Add(change);
    public override void OnStateEnter(Animator animator, in StateChange change) => Entered.Add(change);
}

/// <summary>A model with one arm bone and an animator, live in a test world.</summary>
public sealed class AnimatedModel : IDisposable
{
    public AnimatedModel(StateMachineDefinition definition, float frameTime = 1f / 60f)
    {
        Test = new TestWorld(frameTime);
        Model = new GameObject("Model");
        Arm = Model.CreateChild("Arm", new Vector3(0.3f, 1.4f, 0f)).Transform;
        Messages = Model.AddComponent<MessageLog>();
        Animator = Model.AddComponent(new Animator { Definition = definition });
        // Spawned last, so the arm, the message log and the animator's definition are in place
        // before the first frame.
        Test.World.Spawn(Model);
    }

    public TestWorld Test { get; }
    public GameObject Model { get; }
    public Transform Arm { get; }
    public MessageLog Messages { get; }
    public Animator Animator { get; }

    public void Frames(int n) => Test.Frames(n);
    public void Seconds(float s) => Test.Host.RunSeconds(s);
    public float ArmPitch
    {
        get
        {
            // Euler angles can come back as 0 to 360, so 280 is turned into -80 to compare with
            // the pitch a clip was given.
            var x = MathX.ToEulerDegrees(Arm.LocalRotation).X;
            return x > 180f ? x - 360f : x;
        }
    }

    public void Dispose() => Test.Dispose();
}

/// <summary>Small clips and machines for the tests.</summary>
public static class Clips
{
    /// <summary>The arm pitches from 0 to <paramref name="pitch"/> degrees over the clip.</summary>
    public static AnimationClip Swing(string name, float length, float pitch, bool loop = false) =>
        new ClipBuilder(name, length, loop) { Interpolation = Interpolation.Linear }
            .Rotate("Arm", 0f, Vector3.Zero)
            .Rotate("Arm", length, new Vector3(pitch, 0, 0))
            .Build();

    /// <summary>
    /// One key at time 0 keeps the pose constant, so a blended pitch depends on the weights and not
    /// on the clip's time.
    /// </summary>
    public static AnimationClip Hold(string name, float pitch, float length = 1f, bool loop = true) =>
        new ClipBuilder(name, length, loop).Rotate("Arm", 0f, new Vector3(pitch, 0, 0)).Build();

    /// <summary>
    /// The machine comes without states; the tests add them and count on the first one added being
    /// where it starts.
    /// </summary>
    public static StateMachineDefinition Machine(params AnimationClip[] clips) =>
        new("Test", new ClipSet("TestClips", clips));
}
