using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Animation;
using Fistfall.Engine.Input;
using Fistfall.Engine.Physics;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units;

/// <summary>Keys, pad and pointer a test sets between frames; what is held stays held.</summary>
public sealed class HandInput : IInputSource
{
    public readonly RawInput State = new();

    public static HandInput On(World world)
    {
        var input = new HandInput();
        world.Input.Source = input;
        return input;
    }

    public HandInput Key(Key key, bool held = true) { State.Keys[(int)key] = held; return this; }
    public HandInput Pad(int button, bool held = true) { State.GamepadButtons[button] = held; return this; }
    public HandInput Stick(float x, float y) { State.LeftStick = new Vector2(x, y); return this; }
    public HandInput Pointer(Vector2 at, bool held) { State.Pointers[0] = new PointerSample { Present = true, Held = held, Position = at }; return this; }

    /// <summary>A press of <paramref name="key"/> that is over before the next frame reads the keys.</summary>
    public HandInput Tap(Key key) { State.KeysPressed[(int)key] = true; return this; }

    public void Read(RawInput frame)
    {
        State.CopyTo(frame);
        Array.Clear(State.KeysPressed);
    }
}

/// <summary>Floors, walls and fighters built the way the arena builds them.</summary>
public static class UnitsScene
{
    public static readonly int Ground = Layers.MaskOf(Layers.Environment);

    /// <summary>A static box on the "Environment" layer with its top face at <paramref name="top"/>.</summary>
    public static GameObject Block(this GameWorld t, string name, Vector3 topCenter, Vector3 size)
    {
        var go = new GameObject(name) { Layer = Layers.Environment };
        go.Transform.Position = topCenter - new Vector3(0f, size.Y * 0.5f, 0f);
        go.AddComponent(new BoxCollider { Size = size });
        return t.World.Spawn(go);
    }

    public static GameObject Floor(this GameWorld t, float width = 40f, float top = 0f, float x = 0f) =>
        t.Block("floor", new Vector3(x, top, 0f), new Vector3(width, 1f, 10f));

    /// <summary>A fighter: root tagged "Player" with body, capsule, state and movement; a model child with the bridge.</summary>
    public static PlayerMovement Fighter(this GameWorld t, Vector3 feet, PlayerMovement? movement = null)
    {
        var root = new GameObject("Fighter") { Tag = Tags.Player, Layer = Layers.Player };
        root.Transform.Position = feet;
        root.AddComponent(new Rigidbody { FreezeRotation = true, Mass = 70f });
        root.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.3f, Height = 1.8f });
        root.AddComponent(new UnitState());
        movement ??= new PlayerMovement();
        movement.CollisionLayer = Ground;
        root.AddComponent(movement);
        var model = root.CreateChild("Model");
        model.AddComponent(new Animator { Definition = FighterMachine });
        model.AddComponent(new UnitAnimator());
        t.World.Spawn(root);
        return movement;
    }

    /// <summary>A state machine with nothing but the player's parameters, so tests can read them back.</summary>
    public static readonly StateMachineDefinition FighterMachine = BuildMachine();

    private static StateMachineDefinition BuildMachine()
    {
        var m = new StateMachineDefinition("Fighter parameters", new ClipSet("none"));
        m.AddParameter(AnimatorParameters.MovementSpeed, ParameterKind.Float);
        foreach (var b in new[] { AnimatorParameters.isGrounded, AnimatorParameters.Falling, AnimatorParameters.JumpInProgress, AnimatorParameters.JumpKickActive })
            m.AddParameter(b, ParameterKind.Bool);
        m.AddParameter(AnimatorParameters.JumpUp, ParameterKind.Trigger);
        return m;
    }

    public static UNITSTATE State(this PlayerMovement m) => m.GetComponent<UnitState>()!.currentState;
    public static Animator Anim(this PlayerMovement m) => m.GetComponentInChildren<Animator>()!;
    public static Rigidbody Body(this PlayerMovement m) => m.GetComponent<Rigidbody>()!;
}

/// <summary>Writes down every event the input manager sends, in order, as "move x,y" and action names.</summary>
public sealed class InputJournal : IDisposable
{
    public readonly List<string> Lines = new();
    private readonly InputManager.InputEventHandler move;
    private readonly InputManager.CombatInputEventHandler action;

    public InputJournal(string who = "")
    {
        move = d => Lines.Add($"{who}move {d.X:0.##},{d.Y:0.##}");
        action = a => Lines.Add($"{who}{a}");
        InputManager.onInputEvent += move;
        InputManager.onCombatInputEvent += action;
    }

    public List<string> Actions => Lines.Where(l => !l.Contains("move ")).ToList();
    public string? LastMove => Lines.LastOrDefault(l => l.Contains("move "));

    public void Dispose()
    {
        InputManager.onInputEvent -= move;
        InputManager.onCombatInputEvent -= action;
    }
}
