using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Hazards;
using Fistfall.Game.Level.Pickups;
using Fistfall.Game.Level.Props;
using Fistfall.Game.Level.Screens;
using Fistfall.Game.Units;

namespace Fistfall.Game.Bot;

/// <summary>
/// The fight as a player sees it on the screen, read once a frame: the fighter's place, state, facing, health
/// and reach, every enemy in play, and the food, weapons and props on the street. Reading changes nothing.
/// Who is on the street is looked up a few times a second; where they stand and what they do, every frame.
/// </summary>
public sealed class FightView
{
    /// <summary>Frames between two look-ups of who is on the street.</summary>
    public const int RosterEvery = 12;

    private readonly List<EnemyAI> roster = new();
    private readonly List<HealthSystem?> rosterHealth = new();
    private readonly List<(GameObject Object, ThingKind Kind)> things = new();
    private GameObject? fighter;
    private PlayerCombat? combat;
    private UnitState? state;
    private HealthSystem? fighterHealth;
    private HandPointer? hand;
    private int rosterFrame = -RosterEvery;

    /// <summary>A fighter is on the street.</summary>
    public bool HasFighter { get; private set; }
    /// <summary>Feet of the fighter, metres.</summary>
    public Vector3 Fighter { get; private set; }
    /// <summary>What the fighter is doing.</summary>
    public UNITSTATE FighterState { get; private set; }
    /// <summary>The way the fighter faces.</summary>
    public DIRECTION FighterFacing { get; private set; }
    /// <summary>Health left, 0 … 1.</summary>
    public float FighterHealth { get; private set; }
    /// <summary>The fighter has been knocked out for good.</summary>
    public bool FighterDead { get; private set; }
    /// <summary>The fighter stands on the floor, not in a jump.</summary>
    public bool FighterGrounded { get; private set; }
    /// <summary>The fighter stands over something a punch would pick up.</summary>
    public bool ItemInReach { get; private set; }
    /// <summary>The fighter carries a weapon.</summary>
    public bool HoldsWeapon { get; private set; }
    /// <summary>How far ahead of the fighter the first punch lands, metres.</summary>
    public float Reach { get; private set; } = 1f;
    /// <summary>The key bindings the fighter answers to.</summary>
    public InputManager? Controls { get; private set; }

    /// <summary>The street shows the pointer that says to walk on.</summary>
    public bool WalkOnShown => hand is { HandActive: true, IsDestroyed: false };

    /// <summary>The street has such a pointer at all (the test yard has none).</summary>
    public bool HasWalkOnPointer => hand is { IsDestroyed: false };

    /// <summary>Enemies in play, alive, this frame.</summary>
    public List<SeenUnit> Enemies { get; } = new();
    /// <summary>Food, weapons and breakable props on the street this frame.</summary>
    public List<SeenThing> Things { get; } = new();

    /// <summary>Metres ahead of the fighter where the floor is looked for: close to the edge, as a jump carries about 2.2 m.</summary>
    public const float LookAhead = 0.3f;

    /// <summary>No floor a little way toward +x (screen-left): a gap, a dock edge, a track.</summary>
    public bool GapTowardPlusX { get; private set; }
    /// <summary>No floor a little way toward −x (screen-right).</summary>
    public bool GapTowardMinusX { get; private set; }

    /// <summary>No floor a little way along world x in the direction of <paramref name="sign"/>.</summary>
    public bool GapToward(float sign) => sign > 0f ? GapTowardPlusX : sign < 0f && GapTowardMinusX;

    /// <summary>The street's set pieces; the bot keeps out of those that are warning or striking.</summary>
    public List<StreetHazard> Hazards { get; } = new();

    /// <summary>A warned or striking hazard whose area, widened by <paramref name="margin"/> metres, holds <paramref name="at"/>; null for none.</summary>
    public StreetHazard? DangerAt(Vector3 at, float margin)
    {
        foreach (var h in Hazards)
            if (!h.IsDestroyed && h.IsDangerous && h.Covers(at, margin)) return h;
        return null;
    }

    /// <summary>Game time of this frame, seconds.</summary>
    public float Now { get; private set; }

    /// <summary>Reads this frame's fight from <paramref name="world"/>.</summary>
    public void Read(World world)
    {
        Now = world.Time.GameTime;
        var frame = world.Time.FrameCount;
        var fresh = frame - rosterFrame >= RosterEvery || fighter is { IsDestroyed: true } || StaleRoster();
        if (fresh)
        {
            rosterFrame = frame;
            LookAround(world);
        }
        ReadFighter();
        ReadEnemies();
        ReadThings();
        if (HasFighter && FighterGrounded)
        {
            GapTowardPlusX = !FloorAt(world, Fighter + new Vector3(LookAhead, 0f, 0f));
            GapTowardMinusX = !FloorAt(world, Fighter + new Vector3(-LookAhead, 0f, 0f));
        }
    }

    // A player sees the hole in the street before stepping into it; the bot looks straight down.
    private static bool FloorAt(World world, Vector3 feet) =>
        world.Physics.Raycast(feet + new Vector3(0f, 0.6f, 0f), -Vector3.UnitY, 1.6f, 1 << Layers.Environment, out _, QueryTriggers.Ignore);

    private bool StaleRoster()
    {
        foreach (var e in roster)
            if (e.IsDestroyed) return true;
        return false;
    }

    private void LookAround(World world)
    {
        fighter = world.FindWithTag(Tags.Player);
        combat = fighter?.GetComponent<PlayerCombat>();
        state = fighter?.GetComponent<UnitState>();
        fighterHealth = fighter?.GetComponent<HealthSystem>();
        Controls = world.FindFirst<InputManager>();
        hand = world.FindFirst<HandPointer>();
        if (combat is { PunchCombo.Count: > 0 } c && c.PunchCombo[0] is { } first)
            Reach = MathF.Max(0.5f, first.collDistance + first.CollSize * 0.5f);

        roster.Clear();
        rosterHealth.Clear();
        foreach (var ai in world.FindAll<EnemyAI>())
        {
            roster.Add(ai);
            rosterHealth.Add(ai.GetComponent<HealthSystem>());
        }
        things.Clear();
        foreach (var food in world.FindAll<HealthPickup>()) things.Add((food.GameObject, ThingKind.Food));
        foreach (var weapon in world.FindAll<WeaponPickup>()) things.Add((weapon.GameObject, ThingKind.Weapon));
        foreach (var prop in world.FindAll<BreakableObject>()) things.Add((prop.GameObject, ThingKind.Breakable));
        Hazards.Clear();
        Hazards.AddRange(world.FindAll<StreetHazard>());
    }

    private void ReadFighter()
    {
        HasFighter = fighter is { IsDestroyed: false, ActiveInHierarchy: true };
        if (!HasFighter) return;
        Fighter = fighter!.Transform.Position;
        FighterState = state?.currentState ?? UNITSTATE.IDLE;
        FighterFacing = combat?.currentDirection ?? DIRECTION.Right;
        FighterDead = combat?.isDead ?? false;
        FighterGrounded = combat?.isGrounded ?? true;
        ItemInReach = combat?.HasItemInRange ?? false;
        HoldsWeapon = combat?.currentWeapon != null;
        FighterHealth = fighterHealth is { MaxHp: > 0 } h ? (float)h.CurrentHp / h.MaxHp : 1f;
    }

    private void ReadEnemies()
    {
        Enemies.Clear();
        for (var i = 0; i < roster.Count; i++)
        {
            var ai = roster[i];
            if (ai.IsDestroyed || ai.isDead || !ai.GameObject.ActiveInHierarchy) continue;
            var hp = rosterHealth[i];
            Enemies.Add(new SeenUnit
            {
                Object = ai.GameObject,
                Position = ai.Transform.Position,
                State = ai.enemyState,
                Facing = ai.currentDirection,
                AttackStartedAt = ai.lastAttackTime,
                Health = hp is { MaxHp: > 0 } ? (float)hp.CurrentHp / hp.MaxHp : 1f,
                Rushing = ai.enemyState == UNITSTATE.ATTACK && ai.rush != null && ai.lastAttack == ai.rush.attack,
                Reaching = ai.enemyState == UNITSTATE.ATTACK && ai.grabAttack != null && ai.lastAttack == ai.grabAttack && ai.Holding == null,
            });
        }
    }

    private void ReadThings()
    {
        Things.Clear();
        foreach (var (go, kind) in things)
            if (go is { IsDestroyed: false, ActiveInHierarchy: true })
                Things.Add(new SeenThing { Object = go, Kind = kind, Position = go.Transform.Position });
    }
}
