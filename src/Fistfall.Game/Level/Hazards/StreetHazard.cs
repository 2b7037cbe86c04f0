using System.Collections;
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Units;

namespace Fistfall.Game.Level.Hazards;

/// <summary>
/// A set piece of the street that strikes whoever stands in its area, fighters and enemies alike: it rests, warns,
/// then strikes, over and over while a fighter is near. The area is a box on the floor centred on the object,
/// <see cref="Width"/> along the street and <see cref="Depth"/> across it. A strike is an ordinary blow
/// (<see cref="HitQuery"/>, a knockdown that no guard stops) from the hazard's object, so a unit takes it exactly
/// as it takes a punch. It runs on game time and the world's seeded random, so a replay sees the same strikes.
/// </summary>
public sealed class StreetHazard : Component
{
    /// <summary>Which set piece this is; decides nothing in the cycle, but the bot and the log name it.</summary>
    public HazardKind Kind;

    /// <summary>Extent of the struck area along the street (x), metres; also its height.</summary>
    public float Width = 3f;

    /// <summary>Extent of the struck area across the street (z), metres.</summary>
    public float Depth = 6f;

    /// <summary>Health a strike takes.</summary>
    public int Damage = 15;

    /// <summary>Seconds from a fighter coming near to the first warning.</summary>
    public float FirstDelay = 2f;

    /// <summary>Seconds the warning lasts before the strike: long enough to step out.</summary>
    public float WarnSeconds = 1.6f;

    /// <summary>Seconds the strike lasts; anyone entering the area meanwhile is struck too, each once.</summary>
    public float StrikeSeconds = 0.6f;

    /// <summary>Least seconds between the end of a strike and the next warning.</summary>
    public float RestSeconds = 6f;

    /// <summary>Up to this many seconds more rest, rolled each cycle on the world's random.</summary>
    public float RestVariation = 3f;

    /// <summary>The hazard only cycles while a fighter is within this distance along the street, metres.</summary>
    public float WakeDistance = 14f;

    /// <summary>Shown during the warning: a lamp (blinking) or a shadow (steady, see <see cref="BlinkWarning"/>).</summary>
    public GameObject? Warning;

    /// <summary>Whether <see cref="Warning"/> blinks (a lamp) or shows steadily (a shadow, growing as the load nears).</summary>
    public bool BlinkWarning = true;

    /// <summary>What strikes: moved from <see cref="BodyFrom"/> to <see cref="BodyTo"/> (local offsets, metres) over the strike.</summary>
    public GameObject? Body;
    public Vector3 BodyFrom;
    public Vector3 BodyTo;

    /// <summary>The body stands in place at rest and is gone while striking (a skylight's glass), instead of showing only while striking.</summary>
    public bool BodyAtRest;

    /// <summary>Played when the warning starts, and when the strike lands.</summary>
    public string WarningSFX = "HazardWarning";
    public string StrikeSFX = "";

    /// <summary>Where the hazard is in its cycle.</summary>
    public HazardPhase Phase { get; private set; } = HazardPhase.Resting;

    /// <summary>How many strikes it has made.</summary>
    public int Strikes { get; private set; }

    /// <summary>Game seconds at which the current phase began.</summary>
    public float PhaseStartedAt { get; private set; }

    /// <summary>Whether <paramref name="position"/> lies in the struck area, with <paramref name="margin"/> metres more on every side.</summary>
    public bool Covers(Vector3 position, float margin = 0f)
    {
        var c = Transform.Position;
        return MathF.Abs(position.X - c.X) <= Width / 2f + margin && MathF.Abs(position.Z - c.Z) <= Depth / 2f + margin;
    }

    /// <summary>Whether it is warning or striking: no place to stand.</summary>
    public bool IsDangerous => Phase != HazardPhase.Resting;

    private const float BlinkPeriod = 0.25f;

    private readonly HitQuery hits = new();
    private readonly List<GameObject> struckThisTime = new(8);
    private readonly List<GameObject> players = new(4);
    private readonly DamageObject blow = new("Hazard", 0, 0f) { knockDown = true, DefenceOverride = true };
    private int hitMask;
    private WaitSeconds? firstWait, warnStep;

    // Everything is made when the street is built, so the fight's frames allocate nothing for it.
    protected override void OnCreated()
    {
        hitMask = (1 << Layers.NameToLayer("Player")) | (1 << Layers.NameToLayer("Enemy"));
        blow.damage = Damage;
        blow.hitSFX = StrikeSFX;
        blow.inflictor = GameObject;
        // The box is the struck area, standing on the floor: as wide as it is tall, centred on the object.
        blow.CollSize = Width;
        blow.collHeight = Width / 2f;
        blow.collDistance = 0f;
        firstWait = new WaitSeconds(FirstDelay);
        warnStep = new WaitSeconds(BlinkPeriod);
        ShowResting();
        StartRoutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        while (true)
        {
            while (!FighterNear()) yield return null;
            yield return firstWait;
            while (FighterNear())
            {
                Enter(HazardPhase.Warning);
                GlobalAudioPlayer.PlaySFXAtPosition(WarningSFX, Transform.Position);
                for (var t = 0f; t < WarnSeconds; t += BlinkPeriod)
                {
                    ShowWarning(t);
                    yield return warnStep;
                }

                Enter(HazardPhase.Striking);
                Warning?.SetActive(false);
                GlobalAudioPlayer.PlaySFXAtPosition(StrikeSFX, Transform.Position);
                struckThisTime.Clear();
                while (Time.GameTime - PhaseStartedAt < StrikeSeconds)
                {
                    ShowStrike((Time.GameTime - PhaseStartedAt) / StrikeSeconds);
                    hits.Strike(World, blow, GameObject, Transform.Position, 1, Depth, hitMask, struckThisTime);
                    yield return WaitForPhysicsStep.Instance;
                }
                Strikes++;

                Enter(HazardPhase.Resting);
                ShowResting();
                var rest = RestSeconds + World.Random.Range(0f, RestVariation);
                while (Time.GameTime - PhaseStartedAt < rest) yield return null;
            }
        }
    }

    private void Enter(HazardPhase phase)
    {
        Phase = phase;
        PhaseStartedAt = Time.GameTime;
    }

    private bool FighterNear()
    {
        World.FindAllWithTag(Tags.Player, players);
        var x = Transform.Position.X;
        for (var i = 0; i < players.Count; i++)
            if (MathF.Abs(players[i].Transform.Position.X - x) <= WakeDistance) return true;
        return false;
    }

    private void ShowWarning(float seconds)
    {
        if (Warning == null) return;
        if (BlinkWarning)
        {
            Warning.SetActive(((int)(seconds / BlinkPeriod) & 1) == 0);
            return;
        }
        // A shadow darkens and widens as what casts it comes down.
        Warning.SetActive(true);
        var grow = 0.4f + 0.6f * Math.Clamp(seconds / MathF.Max(WarnSeconds, 0.01f), 0f, 1f);
        Warning.Transform.LocalScale = new Vector3(Width * grow, Warning.Transform.LocalScale.Y, MathF.Min(Width, Depth) * grow);
    }

    private void ShowStrike(float progress)
    {
        if (Body == null) return;
        Body.SetActive(!BodyAtRest);
        // Fast in, then the last part of the way slowly: a load lands, a train runs on through.
        var eased = 1f - (1f - progress) * (1f - progress);
        Body.Transform.LocalPosition = Vector3.Lerp(BodyFrom, BodyTo, eased);
    }

    private void ShowResting()
    {
        Warning?.SetActive(false);
        if (Body == null) return;
        Body.SetActive(BodyAtRest);
        Body.Transform.LocalPosition = BodyFrom;
    }
}
