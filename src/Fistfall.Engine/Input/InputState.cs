using System.Numerics;

namespace Fistfall.Engine.Input;

/// <summary>
/// Keys, axes, gamepad buttons, pointers and typed text of the current frame, read from
/// <see cref="Source"/> once at the start of every frame. "Down" and "Up" mean: changed since last frame.
/// </summary>
public sealed class InputState
{
    private readonly Log log;
    private RawInput current = new();
    private RawInput previous = new();
    private readonly Dictionary<string, InputAxis> axes = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    private IInputSource source = NullInputSource.Instance;
    private bool sourceFailed;
    private readonly List<InputCapture> captures = new();
    private bool releasedSinceLastFrame;

    public InputState(Log log)
    {
        this.log = log;
        foreach (var axis in StandardAxes.Create()) AddAxis(axis);
    }

    /// <summary>The desktop's devices, a replay, or nothing. Takes effect from the next frame.</summary>
    public IInputSource Source
    {
        get => source;
        set
        {
            source = value ?? NullInputSource.Instance;
            sourceFailed = false;
        }
    }

    /// <summary>The current frame's raw input, for recorders and debugging views.</summary>
    public RawInput Current => current;

    /// <summary>Adds or replaces a named axis.</summary>
    public void AddAxis(InputAxis axis) => axes[axis.Name] = axis;

    internal void SetScreenSize(int width, int height)
    {
        current.ScreenWidth = previous.ScreenWidth = width;
        current.ScreenHeight = previous.ScreenHeight = height;
    }

    /// <summary>Called first thing in a frame with the frame's unscaled length.</summary>
    internal void BeginFrame(float unscaledDelta)
    {
        (previous, current) = (current, previous);
        current.TypedCount = 0;
        Array.Clear(current.KeysPressed);
        if (!sourceFailed)
        {
            try { source.Read(current); }
            catch (Exception ex)
            {
                // A broken device or replay must not take the game down; carry on with no input.
                sourceFailed = true;
                log.Write($"Input source {source.GetType().Name} failed and is ignored from now on: {ex.Message}");
                NullInputSource.Instance.Read(current);
                current.TypedCount = 0;
            }
        }
        else NullInputSource.Instance.Read(current);
        if (captures.Count > 0)
        {
            captures[^1].Take(current);
            Blank(current);
        }
        else if (releasedSinceLastFrame)
        {
            // The overlay that held the input has gone: what is still held carries on, but is no new press.
            current.CopyTo(previous);
        }
        releasedSinceLastFrame = false;
        foreach (var axis in axes.Values) StepAxis(axis, unscaledDelta);
    }

    // ---- capture by an overlay ----

    /// <summary>
    /// Takes all input for an overlay from the next frame on, until the returned capture is disposed; the
    /// latest capture reads. Only widgets under <paramref name="canvas"/> still get pointer events.
    /// </summary>
    public InputCapture Capture(UI.Canvas? canvas = null)
    {
        var capture = new InputCapture(this, canvas, current);
        captures.Add(capture);
        return capture;
    }

    /// <summary>An overlay holds the input; the game's reads see nothing pressed.</summary>
    public bool IsCaptured => captures.Count > 0;

    /// <summary>The capture that reads the input now, or null.</summary>
    public InputCapture? ActiveCapture => captures.Count > 0 ? captures[^1] : null;

    internal void Release(InputCapture capture)
    {
        if (captures.Remove(capture) && captures.Count == 0) releasedSinceLastFrame = true;
    }

    /// <summary>Where pointer <paramref name="index"/> really is and whether it is held, for routing to widgets.</summary>
    internal PointerSample RoutedPointer(int index) => captures.Count > 0 ? captures[^1].GetPointer(index) : current.Pointers[index];

    private static void Blank(RawInput frame)
    {
        frame.ClearKeys();
        Array.Clear(frame.GamepadButtons);
        for (var i = 0; i < frame.Pointers.Length; i++)
            frame.Pointers[i] = new PointerSample { Position = frame.Pointers[i].Position };
        frame.LeftStick = default;
        frame.DPad = default;
        frame.TypedCount = 0;
    }

    // ---- keys ----

    public bool GetKey(Key key) => current.Keys[(int)key];
    /// <summary><paramref name="key"/> went down this frame; a tap let go again before the frame began counts.</summary>
    public bool GetKeyDown(Key key) => current.KeyWentDown((int)key, previous);
    public bool GetKeyUp(Key key) => current.KeyWentUp((int)key, previous);

    /// <summary>By name: a key name (see <see cref="KeyNames"/>) or "joystick button N". Unknown names are logged once.</summary>
    public bool GetKey(string name) => Named(name, out var key, out var button)
        ? key != Key.None ? GetKey(key) : GetGamepadButton(button) : false;

    public bool GetKeyDown(string name) => Named(name, out var key, out var button)
        ? key != Key.None ? GetKeyDown(key) : GetGamepadButtonDown(button) : false;

    public bool GetKeyUp(string name) => Named(name, out var key, out var button)
        ? key != Key.None ? GetKeyUp(key) : GetGamepadButtonUp(button) : false;

    public bool AnyKeyDown
    {
        get
        {
            for (var i = 1; i < current.Keys.Length; i++)
                if (current.KeyWentDown(i, previous)) return true;
            for (var i = 0; i < current.GamepadButtons.Length; i++)
                if (current.GamepadButtons[i] && !previous.GamepadButtons[i]) return true;
            return false;
        }
    }

    // ---- gamepad ----

    public bool GetGamepadButton(int index) => (uint)index < GamepadButtons.Count && current.GamepadButtons[index];
    public bool GetGamepadButtonDown(int index) => (uint)index < GamepadButtons.Count && current.GamepadButtons[index] && !previous.GamepadButtons[index];
    public bool GetGamepadButtonUp(int index) => (uint)index < GamepadButtons.Count && !current.GamepadButtons[index] && previous.GamepadButtons[index];

    /// <summary>"joystick button 0".."joystick button 4", or a key name.</summary>
    public bool GetButton(string name) => GetKey(name);
    public bool GetButtonDown(string name) => GetKeyDown(name);
    public bool GetButtonUp(string name) => GetKeyUp(name);

    // ---- axes ----

    /// <summary>-1..1; keyboard input glides, the stick is immediate. Unknown names give 0 and are logged once.</summary>
    public float GetAxis(string name) => axes.TryGetValue(name, out var a) ? a.Smoothed : Unknown(name, "axis");

    /// <summary>-1, 0 or 1 from keys, or the stick's value past its dead zone; no gliding.</summary>
    public float GetAxisRaw(string name) => axes.TryGetValue(name, out var a) ? a.Raw : Unknown(name, "axis");

    // ---- pointers ----

    /// <summary>Pointer 0 (the mouse, or the first finger) in window pixels.</summary>
    public Vector2 PointerPosition => current.Pointers[0].Position;
    public bool PointerHeld => current.Pointers[0].Held;
    public bool PointerDown => GetPointerDown(0);
    public bool PointerUp => GetPointerUp(0);

    public PointerSample GetPointer(int index) => current.Pointers[index];
    public PointerSample GetPreviousPointer(int index) => previous.Pointers[index];
    public bool GetPointerDown(int index) => current.Pointers[index].Held && !previous.Pointers[index].Held;
    public bool GetPointerUp(int index) => !current.Pointers[index].Held && previous.Pointers[index].Held;

    // ---- text ----

    /// <summary>Characters typed this frame, for text fields.</summary>
    public ReadOnlySpan<char> TypedCharacters => current.Typed.AsSpan(0, current.TypedCount);

    // ---- internals ----

    private bool Named(string name, out Key key, out int button)
    {
        button = -1;
        if (KeyNames.TryParse(name, out key)) return true;
        button = Input.GamepadButtons.IndexOf(name);
        if (button >= 0) return true;
        Unknown(name, "key");
        return false;
    }

    private float Unknown(string name, string what)
    {
        if (reportedUnknown.Add(name)) log.Write($"Input has no {what} named '{name}'; it reads as not pressed.");
        return 0f;
    }

    private void StepAxis(InputAxis a, float dt)
    {
        var keys = current.Keys;
        var pos = keys[(int)a.Positive] && a.Positive != Key.None || keys[(int)a.AltPositive] && a.AltPositive != Key.None;
        var neg = keys[(int)a.Negative] && a.Negative != Key.None || keys[(int)a.AltNegative] && a.AltNegative != Key.None;
        var target = (pos ? 1f : 0f) - (neg ? 1f : 0f);

        // The glide keeps its own value, so a stick let go does not throw a held key's glide back to zero.
        var glide = a.KeyGlide;
        if (target == 0f)
            glide = MoveTowards(glide, 0f, a.Gravity * dt);
        else
        {
            if (a.Snap && MathF.Sign(glide) == -MathF.Sign(target)) glide = 0f;
            glide = MoveTowards(glide, target, a.Sensitivity * dt);
        }
        a.KeyGlide = glide;

        var analog = 0f;
        switch (a.Gamepad)
        {
            case GamepadAxisSource.LeftStickX:
                analog = Strongest(DeadZoned(current.LeftStick.X, a.DeadZone), a.UseDPad ? current.DPad.X : 0f);
                break;
            case GamepadAxisSource.LeftStickY:
                analog = Strongest(DeadZoned(current.LeftStick.Y, a.DeadZone), a.UseDPad ? current.DPad.Y : 0f);
                break;
        }
        a.Raw = Strongest(target, analog);
        a.Smoothed = Strongest(glide, analog);
    }

    private static float Strongest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private static float DeadZoned(float v, float dz)
    {
        var m = MathF.Abs(v);
        if (m <= dz) return 0f;
        return MathF.Sign(v) * MathF.Min(1f, (m - dz) / (1f - dz));
    }

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
